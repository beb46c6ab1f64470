using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// The snow-plough level under its root ("Level1"): piles of snow ("Snow1", "Snow2", ..., tagged
/// "snow", each with a trigger volume the blade meets) heaped along both lanes of every run of the
/// level's runs, every <see cref="SnowLevels.Spacing"/> metres and clear of the junctions; and the
/// start point at the first run's beginning. Piles are not static: each one goes when it is cleared.
/// </summary>
internal static class SnowContentBuilder
{
    public const string StartPointName = "PloughStart";
    public const string SnowTag = "snow";

    public static (MissionContent Content, SceneObject[] Piles, PilePlace[] Places) Build(Scene scene, int level)
    {
        var plan = SnowLevels.Table.Find(level) as SnowLevel ?? SnowLevels.All[0];
        var roots = new SceneObject[SnowLevels.All.Length];
        for (var n = 1; n <= roots.Length; n++)
        {
            roots[n - 1] = scene.Create($"Level{n}");
            roots[n - 1].SetActive(false);
        }
        var places = SnowLevels.Table.Find(level) is null ? [] : Places(plan).ToArray();
        var piles = Piles(scene, roots[plan.Number - 1], places);
        var (at, yaw) = SnowLevels.Start(plan);
        var start = scene.Create(StartPointName);
        start.Transform.Position = at;
        start.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return (new MissionContent(roots, [start]), piles, places);
    }

    /// <summary>
    /// Where the piles of a level lie: along each run, in both lanes by turns (the right lane's
    /// first), a little off the lane's middle by turns, each turned along its run; and which run,
    /// lane and how far along it each one is, for the guide that leads along the lanes.
    /// </summary>
    public static List<PilePlace> Places(SnowLevel plan)
    {
        var places = new List<PilePlace>();
        for (var run = 0; run < plan.Runs.Length; run++)
        {
            var (from, to) = plan.Runs[run];
            var a = CityGeometry.Junction(from.I, from.J);
            var b = CityGeometry.Junction(to.I, to.J);
            var length = Vector3.Distance(a, b);
            var heading = Vector3.Normalize(b - a);
            var right = new Vector3(heading.Z, 0, -heading.X);
            var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            var k = 0;
            for (var along = SnowLevels.JunctionClear + CityGeometry.HalfRoad; along <= length - SnowLevels.JunctionClear - CityGeometry.HalfRoad; along += SnowLevels.Spacing)
            {
                var wobble = (k++ % 3 - 1) * 0.45f;
                var across = along + SnowLevels.Spacing / 2f;
                places.Add(new(a + heading * along + right * (CityGeometry.LaneOffset + wobble), yaw, run, 1, along));
                places.Add(new(a + heading * across - right * (CityGeometry.LaneOffset - wobble), yaw, run, -1, across));
            }
        }
        return places;
    }

    private static SceneObject[] Piles(Scene scene, SceneObject root, PilePlace[] places)
    {
        var piles = new SceneObject[places.Length];
        for (var i = 0; i < piles.Length; i++) piles[i] = Pile(scene, root, $"Snow{i + 1}", places[i].At, 1.3f + 0.25f * (i * 7 % 4), places[i].Yaw);
        return piles;
    }

    /// <summary>
    /// One pile <paramref name="size"/> metres across, whose volume covers the mound as drawn (an
    /// octagon round its ripples), so whatever part of the blade is seen to touch the snow meets it.
    /// </summary>
    public static SceneObject Pile(Scene scene, SceneObject? root, string name, Vector3 at, float size, float yaw)
    {
        var pile = SnowPileModel.Build(scene, root, name, at, size, yaw);
        pile.Tag = SnowTag;
        var volume = pile.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // In the mound's own units (the object is scaled to the pile): it reaches 0.55 out at its ripples' crests.
        volume.Size = new Vector3(2f * SnowPileModel.Reach, 1f, 2f * SnowPileModel.Reach);
        volume.Center = new Vector3(0, 0.5f, 0);
        var scale = pile.Transform.LocalScale;
        volume.CornerCut = new Vector2(SnowPileModel.Reach * scale.X, SnowPileModel.Reach * scale.Z) * 0.58f;
        return pile;
    }
}
