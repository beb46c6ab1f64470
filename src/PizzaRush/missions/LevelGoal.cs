namespace PizzaRush.Scenes.Missions;

/// <summary>
/// Something that happens in a level and may count toward what the level asks: a hare eaten, a
/// bear killed, a bin emptied, a delivery made. Each mission names its own events; two events are
/// the same when they are the same instance.
/// </summary>
public sealed class LevelEvent(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

/// <summary>One part of what a level asks: <see cref="Count"/> times <see cref="Event"/>.</summary>
public sealed record LevelGoal(LevelEvent Event, int Count);

/// <summary>A preference a level's first completion sets to 1 (a ride it earns), with the line it logs.</summary>
public sealed record LevelReward(string Key, string LogLine);
