using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;
using PizzaRush.World;

namespace PizzaRush.Scenes.Walkers;

/// <summary>
/// Brings the city's pavements, crossings and parks to life: the passers-by of
/// <see cref="WalkerPaths"/> (checked against the built city first), the watch on the vehicles
/// they look out for, and the school bus stop. The walkers and their paths stand at the top of
/// the scene, not in a group, so reading their positions every frame stays cheap.
/// </summary>
public static class WalkerBuilder
{
    public const string RootName = "PassersBy";

    public static SceneObject Build(Scene scene, CityLayout city)
    {
        var root = scene.Create(RootName);
        var watch = scene.Create("VehicleWatch", root).AddComponent<VehicleWatch>();
        var busStop = BusStopBuilder.Build(scene, root, watch);
        var plans = Checked(city, busStop);

        for (var p = 0; p < plans.Count; p++)
        {
            var (path, points, crossings) = plans[p];
            for (var f = 0; f < path.Figures; f++)
            {
                var start = path.Mode switch
                {
                    WalkMode.Reverse => f * points.Length / path.Figures,
                    WalkMode.Random => f % points.Length,
                    _ => 0,
                };
                // A loop's children start at the figure's own spot, so its first leg is one of the loop's.
                var order = path.Mode == WalkMode.Reverse ? Rotated(points, start) : points;
                var speed = path.Speed * (0.92f + 0.06f * ((p + f * 2) % 3));
                var walker = PedestrianBuilder.Build(scene, null, null, $"{path.Name}{f + 1}", order, path.Mode, speed,
                    PedestrianLook.Pick(p * 7 + f * 3), points[start], watch, crossings);
                if (path.Carry == Carry.Bag) HoldBag(scene, walker.SceneObject);
            }
        }
        return root;
    }

    private static readonly object CheckLock = new();
    private static List<WalkerPlan>? _checked;

    /// <summary>
    /// The table checked against the city as built. The city, the stop and the table are all
    /// fixed by the code, so the first build of a run checks them and later builds (every
    /// restart of a level) reuse the answer instead of surveying thousands of parts again.
    /// </summary>
    private static List<WalkerPlan> Checked(CityLayout city, SceneObject busStop)
    {
        lock (CheckLock)
        {
            if (_checked is not null) return _checked;
            var obstacles = new WalkwayObstacles(city.Root, busStop);
            BusStopBuilder.Check(busStop, obstacles);
            return _checked = WalkerPlan.Check(WalkerPaths.City, obstacles, RootName);
        }
    }

    /// <summary>A shopping bag held in front with both hands, the arms bent to it whatever the stride does.</summary>
    public static IKHandling HoldBag(Scene scene, SceneObject figure)
    {
        var bag = ShoppingBagModel.Build(scene, figure);
        bag.Transform.LocalPosition = new Vector3(0, 1.04f, 0.3f);
        FigureModel.Rig(figure);
        var hands = figure.AddComponent<IKHandling>();
        hands.IKLeftTarget = bag.Transform.Find(ShoppingBagModel.GripL)!;
        hands.IKRightTarget = bag.Transform.Find(ShoppingBagModel.GripR)!;
        return hands;
    }

    private static Vector3[] Rotated(Vector3[] points, int start)
    {
        var rotated = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) rotated[i] = points[(start + i) % points.Length];
        return rotated;
    }
}
