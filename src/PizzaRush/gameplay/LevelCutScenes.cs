using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// The cut-scenes of one level: its intro for the car and the bike, and one shot per stop of its
/// row for each, the last one the level's end. Any may be missing: the level opens without it.
/// </summary>
public sealed record LevelCutScenes(SceneObject? Intro, SceneObject? IntroBike, IReadOnlyList<SceneObject> Deliveries, IReadOnlyList<SceneObject> DeliveriesBike)
{
    /// <summary>A level whose only cut-scene is its intro, the same shot whichever vehicle was chosen.</summary>
    public static LevelCutScenes IntroOnly(SceneObject intro) => new(intro, intro, [], []);
}
