using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>What a reported event did for the level.</summary>
public enum GoalProgress
{
    /// <summary>The level does not ask for it, or has had enough of it already.</summary>
    NotAsked,
    /// <summary>Counted; the level asks for more.</summary>
    Counted,
    /// <summary>Counted, and with it the level has all it asks.</summary>
    Met,
}

/// <summary>
/// The one judge of a level's objective. Behaviours report what happened (a hare eaten, a bin
/// emptied, a delivery made) and act on the answer; the tracker counts each event against what the
/// chosen level's row asks (<see cref="MissionLevel.Asks"/>). The k-th step that leaves the level
/// unfinished sets the k-th objective flag of <see cref="GameConstants"/> (first, second, third), as
/// the two-part objectives have always read them. One tracker per gameplay scene, made on first use.
/// </summary>
public sealed class ObjectiveTracker : Behaviour
{
    public const string ObjectName = "Objectives";

    private readonly Dictionary<LevelEvent, int> _counts = new();
    private MissionLevel? _row;
    private bool _rowRead;
    private int _steps;
    private bool _met;

    /// <summary>The scene's tracker, made the first time it is asked for.</summary>
    public static ObjectiveTracker Of(Game game)
    {
        foreach (var tracker in game.ComponentsOf<ObjectiveTracker>())
            if (!tracker.IsDestroyed) return tracker;
        return game.Create(ObjectName).AddComponent<ObjectiveTracker>();
    }

    /// <summary>The row of the chosen mission's chosen level, or null for a level its table does not list.</summary>
    public MissionLevel? Row
    {
        get
        {
            if (_rowRead) return _row;
            _rowRead = true;
            return _row = MissionBuilders.Find(GameConstants.activeMission)?.Levels.Find(GameConstants.activeLevel);
        }
    }

    /// <summary>How many times <paramref name="levelEvent"/> has counted in this level.</summary>
    public int CountOf(LevelEvent levelEvent) => _counts.GetValueOrDefault(levelEvent);

    public GoalProgress Report(LevelEvent levelEvent)
    {
        if (_met || Row is not { } row || GoalFor(row, levelEvent) is not { } goal) return GoalProgress.NotAsked;
        var count = CountOf(levelEvent);
        if (count >= goal.Count) return GoalProgress.NotAsked;
        _counts[levelEvent] = ++count;
        Log.Write($"Objective {levelEvent.Name} {count}/{goal.Count}");
        if (AllMet(row))
        {
            _met = true;
            return GoalProgress.Met;
        }
        MarkStep(++_steps);
        return GoalProgress.Counted;
    }

    private static LevelGoal? GoalFor(MissionLevel row, LevelEvent levelEvent)
    {
        foreach (var goal in row.Asks)
            if (goal.Event == levelEvent) return goal;
        return null;
    }

    private bool AllMet(MissionLevel row)
    {
        foreach (var goal in row.Asks)
            if (CountOf(goal.Event) < goal.Count) return false;
        return true;
    }

    private static void MarkStep(int step)
    {
        switch (step)
        {
            case 1: GameConstants.firstObjectiveCleared = true; break;
            case 2: GameConstants.secondObjectiveCleared = true; break;
            case 3: GameConstants.thirdObjectiveCleared = true; break;
        }
    }
}
