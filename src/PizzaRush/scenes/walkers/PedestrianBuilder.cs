using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;
using PizzaRush.World;

namespace PizzaRush.Scenes.Walkers;

public enum WalkMode { Forward, Reverse, Random }

/// <summary>
/// Makes one passer-by: a figure tagged "Pedestrian" that walks the children of a path object of
/// its own with <see cref="MyWayPoint"/>, strides while it moves, hops out of the way of vehicles
/// coming at it and, when it has crossings on its way, waits at the kerb for the traffic. It has
/// no collider, so nothing it does can stop or wedge a vehicle (and a crowd of moving volumes
/// would cost the physics step more than the rest of the city). Give it no parents
/// (<paramref name="figures"/> and <paramref name="paths"/> null) where there are many: every
/// level of parents costs each position it reads.
/// </summary>
public static class PedestrianBuilder
{
    public const string Tag = "Pedestrian";
    public const float ArrivalRadius = 0.3f;

    public static MyWayPoint Build(Scene scene, SceneObject? figures, SceneObject? paths, string name, IReadOnlyList<Vector3> points,
        WalkMode mode, float speed, PedestrianLook look, Vector3 start, VehicleWatch? watch = null, Crossing[]? crossings = null,
        float scale = 1f)
    {
        var path = scene.Create(name + "Path", paths);
        var waypoints = new SceneObject[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            waypoints[i] = scene.Create($"Waypoint{i}", path);
            waypoints[i].Transform.Position = points[i];
        }

        var figure = FigureModel.Build(scene, figures, look.Shirt, look.Skin, name, hair: look.Hair);
        figure.Tag = Tag;
        figure.Transform.LocalScale = new Vector3(scale);
        figure.Transform.Position = start;
        figure.Transform.LookAt(points[mode == WalkMode.Reverse ? points.Count - 1 : 0] with { Y = start.Y });

        var walker = figure.AddComponent<MyWayPoint>();
        (walker.path, walker.waypoints, walker.speed, walker.minDistance) = (path, waypoints, speed, ArrivalRadius);
        walker.reverse = mode == WalkMode.Reverse;
        walker.rand = mode == WalkMode.Random;

        var gait = figure.AddComponent<WalkerGait>();
        gait.clips = FigureClips.AddTo(figure);
        gait.strideLength = FigureClips.StrideLength * scale;
        gait.watch = watch;
        gait.details = FigureModel.Details.Select(d => figure.Transform.Find(d)!.SceneObject).ToArray();
        if (watch is not null) figure.AddComponent<StepAside>().watch = watch;

        if (watch is not null && crossings is { Length: > 0 })
        {
            var wait = figure.AddComponent<KerbWait>();
            (wait.walker, wait.watch, wait.crossings) = (walker, watch, crossings);
        }
        return walker;
    }
}
