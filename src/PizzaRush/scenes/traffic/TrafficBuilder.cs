using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;
using PizzaRush.World;

namespace PizzaRush.Scenes.Traffic;

/// <summary>
/// Builds the city's traffic from <see cref="TrafficPlan"/>, after checking it: every route's
/// vehicles on one looping lane path, the tram on its line with rails under it. Each vehicle is
/// a kinematic body tagged "Enemy" that follows its path, with <see cref="World.Traffic"/>, a
/// stabiliser, a sensor from its middle to a little ahead of its nose, a solid hull that keeps
/// its own meetings (so the car's Traffic hears only its sensor), rolling wheels, blinking back
/// lamps and, on the police car and the ambulance, sirens.
/// </summary>
public static class TrafficBuilder
{
    public const string RootName = "Traffic";
    /// <summary>How far past its nose a vehicle's sensor reaches: it halts at once, so this is the gap it leaves.</summary>
    public const float SensorGap = 2.5f;
    /// <summary>An empty child where a car standing in the vehicle's way would be, its tail a metre from the nose.</summary>
    public const string AheadName = "Ahead";
    /// <summary>How close two routes' lane paths may come (centre to centre), and a tram's ends to anything.</summary>
    public const float RoutesApart = 4f;
    public const float StartClearance = 8f;
    /// <summary>A tram's line stops this far short of the junctions at its ends, clear of the lanes across.</summary>
    public const float TramEndClearance = 20f;

    public static SceneObject Build(Scene scene)
    {
        var (loops, lines) = Check();
        var root = scene.Create(RootName);
        for (var r = 0; r < TrafficPlan.Routes.Length; r++)
        {
            var route = TrafficPlan.Routes[r];
            var path = new SplinePath(loops[r], closed: true);
            for (var v = 0; v < route.Vehicles.Length; v++)
            {
                var vehicle = route.Vehicles[v];
                Vehicle(scene, root, $"{route.Name}{v + 1}", Model(scene, vehicle.Kind, vehicle.Paint), path, route.Speed, vehicle.Start * path.Length);
            }
        }
        var rails = new CityKit(scene, scene.Create("Rails", root));
        rails.Parent.IsStatic = true;
        for (var t = 0; t < TrafficPlan.Trams.Length; t++)
        {
            var line = TrafficPlan.Trams[t];
            var model = TramModel.Build(scene, null, "Model");
            Vehicle(scene, root, line.Name, (model, TramModel.Shape), new SplinePath(lines[t], closed: true), line.Speed, 0f, tram: true);
            Rails(rails, line);
        }
        return root;
    }

    /// <summary>
    /// A traffic vehicle on <paramref name="path"/>, <paramref name="start"/> metres along it. The
    /// model's own root becomes the vehicle, so its parts sit one level nearer the top: the
    /// renderer works out every moving part's place from the top down, each frame.
    /// </summary>
    internal static SceneObject Vehicle(Scene scene, SceneObject? parent, string name, (SceneObject Model, TrafficShape Shape) built, SplinePath path,
        float speed, float start, bool tram = false)
    {
        var (root, shape) = built;
        root.Name = name;
        if (parent is not null) root.Transform.SetParent(parent.Transform, keepWorldPose: false);
        root.Tag = World.Traffic.OwnTag;
        root.AddComponent<RigidBody>().IsKinematic = true;
        var follower = root.AddComponent<SplinePathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        follower.JumpTo(start);
        root.AddComponent<World.Traffic>();
        // After the follower, which turns the vehicle along the path each frame.
        if (tram) root.AddComponent<StraightTram>();
        else root.AddComponent<StraightTraffic>();

        var size = shape.Size;
        var hull = scene.Create("Hull", root);
        hull.Tag = World.Traffic.OwnTag;
        var box = hull.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.CornerCut = new Vector2(size.X * 0.2f, MathF.Min(0.9f, size.Z * 0.15f));
        box.ReportsToBody = false;

        var sensor = scene.Create("Sensor", root).AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        (sensor.Size, sensor.Center) = SensorBox(shape, tram);
        scene.Create(AheadName, root).Transform.LocalPosition = new Vector3(0, 0, shape.HalfLength + 1f + CarModel.Size.Z / 2);

        var mt = root.Transform;
        var roll = speed / shape.WheelRadius * 180f / MathF.PI;
        foreach (var axle in shape.Axles)
            (mt.Find(axle + "/Spin") ?? throw new InvalidOperationException($"{name} has no axle '{axle}'"))
                .SceneObject.AddComponent<ContinuousRotator>().DegreesPerSecond = new Vector3(roll, 0, 0);
        var lights = root.AddComponent<BackLightsEffect>();
        lights.firstLights = Lights(mt, shape.LowLamps);
        lights.secondLights = Lights(mt, shape.HighLamps);
        if (shape.SirenLamps.Length > 0)
            root.AddComponent<sirenLights>().siren = shape.SirenLamps.Select(n => mt.Find(n)!.SceneObject).ToArray();
        return root;
    }

    /// <summary>
    /// The sensor's size and centre in the vehicle's frame: as wide and tall as the vehicle, from
    /// its middle to <see cref="SensorGap"/> past its nose. A tram runs both ways, so its
    /// sensor looks past both ends.
    /// </summary>
    public static (Vector3 Size, Vector3 Center) SensorBox(TrafficShape shape, bool tram)
    {
        var reach = shape.HalfLength + SensorGap;
        return (new Vector3(shape.Size.X, shape.Size.Y, tram ? 2 * reach : reach), new Vector3(0, shape.Size.Y / 2, tram ? 0 : reach / 2));
    }

    private static Light[] Lights(Transform model, string[] names) =>
        names.Select(n => model.Find(n)?.SceneObject.GetComponent<Light>() ?? throw new InvalidOperationException($"{model.SceneObject.Path} has no lamp '{n}'")).ToArray();

    internal static (SceneObject Model, TrafficShape Shape) Model(Scene scene, TrafficKind kind, int paint) => kind switch
    {
        TrafficKind.Sedan => (SedanModel.Build(scene, null, "Model", TrafficPalette.CarPaints[paint], SedanLivery.Private), SedanModel.Shape),
        TrafficKind.Taxi => (SedanModel.Build(scene, null, "Model", Palette.TaxiYellow, SedanLivery.Taxi), SedanModel.Shape),
        TrafficKind.Police => (SedanModel.Build(scene, null, "Model", TrafficPalette.PoliceWhite, SedanLivery.Police), SedanModel.PatrolShape),
        TrafficKind.Van => (VanModel.Build(scene, null, "Model", TrafficPalette.VanPaints[paint], ambulance: false), VanModel.Shape),
        TrafficKind.Ambulance => (VanModel.Build(scene, null, "Model", TrafficPalette.AmbulanceWhite, ambulance: true), VanModel.AmbulanceShape),
        _ => (BusModel.Build(scene, null, "Model"), BusModel.Shape),
    };

    /// <summary>How many paints a kind offers (a vehicle's paint number must be below it).</summary>
    public static int Paints(TrafficKind kind) => kind switch
    {
        TrafficKind.Sedan => TrafficPalette.CarPaints.Length,
        TrafficKind.Van => TrafficPalette.VanPaints.Length,
        _ => 1,
    };

    public static TrafficShape ShapeOf(TrafficKind kind) => kind switch
    {
        TrafficKind.Sedan or TrafficKind.Taxi or TrafficKind.Police => SedanModel.Shape,
        TrafficKind.Van or TrafficKind.Ambulance => VanModel.Shape,
        _ => BusModel.Shape,
    };

    /// <summary>Two rails along the tram's line, junction to junction, in the middle of the street.</summary>
    private static void Rails(CityKit kit, TramLine line)
    {
        var a = CityGeometry.Junction(line.From.I, line.From.J);
        var b = CityGeometry.Junction(line.To.I, line.To.J);
        var middle = (a + b) / 2;
        var length = Vector3.Distance(a, b) - CityPlan.RoadWidth;
        foreach (var side in new[] { -0.72f, 0.72f })
            kit.Flat($"{line.Name}Rail{(side < 0 ? "N" : "S")}", TrafficPalette.Rail, middle + new Vector3(0, 0, side), 0.12f, length, 90f, 0.035f);
    }

    /// <summary>
    /// Checks the plan against the city and works out each route's loop and each tram's line; a
    /// bad entry fails the build naming the route (or tram) and field.
    /// </summary>
    public static (List<Vector3>[] Loops, List<Vector3>[] Lines) Check() => TrafficCheck.Run();
}
