using PizzaRush.Scenes;

namespace PizzaRush.Bench;

/// <summary>
/// One scene of the game to time: how it is reached (the shared state a player's choices would
/// set) and what the player does meanwhile (held input axes). A new mission or a busier street
/// joins the bench as one more row here.
/// </summary>
public sealed record GameBenchCase(string Name, string Scene, Mission Mission = Mission.PizzaDelivery, int Level = 1, int Vehicle = 1, float Throttle = 0f, float Steer = 0f)
{
    /// <summary>The cases the bench runs by default.</summary>
    public static readonly GameBenchCase[] All =
    [
        new("main menu", GameScenes.MainMenu),
        new("level selection", GameScenes.LevelSelection),
        new("delivery level 1, car, driving in circles", GameScenes.GamePlay, Level: 1, Vehicle: 1, Throttle: 1f, Steer: 0.35f),
        new("delivery level 8, bike, driving in circles", GameScenes.GamePlay, Level: 8, Vehicle: 2, Throttle: 1f, Steer: -0.35f),
        new("delivery level 4, car, standing", GameScenes.GamePlay, Level: 4, Vehicle: 1),
        new("wolf level 1, walking in circles", GameScenes.GamePlay, Mission.Wolf, Level: 1, Throttle: 1f, Steer: 0.35f),
        new("wolf level 8, two bears on the chase", GameScenes.GamePlay, Mission.Wolf, Level: 8, Throttle: 1f, Steer: -0.2f),
        new("garbage level 1, truck, driving in circles", GameScenes.GamePlay, Mission.GarbageTruck, Level: 1, Vehicle: 1, Throttle: 1f, Steer: 0.3f),
        new("garbage level 4, truck, driving in circles", GameScenes.GamePlay, Mission.GarbageTruck, Level: 4, Vehicle: 1, Throttle: 1f, Steer: 0.3f),
        new("snow plough, driving down its street", GameScenes.GamePlay, Mission.SnowPlough, Level: 1, Vehicle: 2, Throttle: 1f),
    ];

    public void Prepare()
    {
        GameConstants.activeMission = Mission;
        GameConstants.activeLevel = Level;
        GameConstants.activeCharacter = Vehicle;
    }
}
