using PizzaRush.Scenes.Missions;

namespace PizzaRush.App;

/// <summary>One thing to play: a mission, one of its levels and a vehicle.</summary>
internal readonly record struct MonkeyMission(Mission Mission, int Level, int Vehicle)
{
    public override string ToString() => $"{Mission.CommandName()} level {Level} vehicle {Vehicle}";
}

/// <summary>
/// Everything the game can play today, so a monkey run can cover all of it: every level of every
/// mission's table, with every vehicle its builder offers.
/// </summary>
internal static class MonkeyMissions
{
    public static IReadOnlyList<MonkeyMission> All()
    {
        var all = new List<MonkeyMission>();
        foreach (var builder in MissionBuilders.All)
            foreach (var level in builder.Levels.Levels)
                foreach (var vehicle in builder.Vehicles)
                    all.Add(new MonkeyMission(builder.Mission, level.Number, vehicle));
        return all;
    }
}
