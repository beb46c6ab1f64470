using PizzaRush.Scenes.Levels;

namespace PizzaRush.App;

/// <summary>One thing to play: a mission, one of its levels and a vehicle.</summary>
internal readonly record struct MonkeyMission(Mission Mission, int Level, int Vehicle)
{
    public override string ToString() => $"{Mission} level {Level} vehicle {Vehicle}";
}

/// <summary>
/// Everything the game can play today, so a monkey run can cover all of it. A mission that
/// becomes playable adds its levels and vehicles here.
/// </summary>
internal static class MonkeyMissions
{
    private static readonly int[] DeliveryVehicles = [1, 2]; // the car and the bike

    public static IReadOnlyList<MonkeyMission> All()
    {
        var all = new List<MonkeyMission>();
        foreach (var mission in Enum.GetValues<Mission>())
        {
            if (!mission.IsPlayable()) continue;
            switch (mission)
            {
                case Mission.PizzaDelivery:
                    foreach (var plan in LevelPlans.Delivery)
                        foreach (var vehicle in DeliveryVehicles)
                            all.Add(new MonkeyMission(mission, plan.Number, vehicle));
                    break;
                default:
                    throw new InvalidOperationException($"{mission} is playable, but the monkey does not know its levels yet: add them here");
            }
        }
        return all;
    }
}
