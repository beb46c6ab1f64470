using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;
using PizzaRush.World;

namespace PizzaRush.Scenes.Walkers;

/// <summary>
/// The school bus stop at the south edge of the TV tower park: the bus waits in a lay-by on the
/// park side of the hedge with its door open to the park, a stop sign stands on the pavement, and
/// children walk between the door and the plaza round the tower (<see cref="SchoolRun"/>). The
/// stop carries its <see cref="KidsAnimations"/>: where the children start, who goes in and who
/// comes out, its camera and the paths.
/// </summary>
public static class BusStopBuilder
{
    public const string Name = "SchoolBusStop";
    public const float KidScale = 0.6f;
    public const float KidSpeed = 1.1f;
    public static readonly (int Column, int Row) Park = (3, 3);

    // In the park's frame: x east, z north of its middle; the road runs along z = -48.
    private static readonly Vector3 BusAt = new(21f, 0, -36.8f);
    private const float BusYaw = 270f;
    private static readonly Vector3 SignAt = new(19.5f, 0, -40.35f);
    private static readonly Vector3[] Way = [new(13.5f, 0, -33f), new(7f, 0, -29f), new(3f, 0, -23f)];
    /// <summary>Where the children wait, nearest the way to the bus first, so none walks into the one ahead.</summary>
    private static readonly Vector3[] Spots = [new(1.3f, 0, -15f), new(-1.2f, 0, -15.4f), new(3.6f, 0, -13.8f), new(-3.6f, 0, -14.2f)];

    private static readonly Material[] Uniforms =
    [
        new("UniformRed", new Color(200, 50, 50)), new("UniformBlue", new Color(50, 100, 200)),
        new("UniformGreen", new Color(60, 150, 80)), new("UniformYellow", new Color(240, 200, 60)),
    ];

    public static SceneObject Build(Scene scene, SceneObject parent, VehicleWatch watch)
    {
        var centre = CityGeometry.BlockCentre(Park.Column, Park.Row);
        var root = scene.Create(Name, parent);
        root.Transform.Position = centre;

        var bus = SchoolBusModel.Build(scene, root, "SchoolBus");
        bus.Transform.LocalPosition = BusAt + new Vector3(0, Walkway.ParkTop, 0);
        bus.Transform.LocalEulerAngles = new Vector3(0, BusYaw, 0);
        var solid = bus.AddComponent<BoxCollider>();
        (solid.Size, solid.Center) = (SchoolBusModel.Size, new Vector3(0, SchoolBusModel.Size.Y / 2, 0));
        ModelKit.MarkStatic(bus);
        Sign(scene, root);

        var door = bus.Transform.TransformPoint(SchoolBusModel.DoorStep) with { Y = Walkway.ParkTop };
        var kids = root.AddComponent<KidsAnimations>();
        for (var k = 0; k < Spots.Length; k++)
        {
            var start = scene.Create($"StartingPoint{k + 1}", root);
            start.Transform.LocalPosition = Spots[k] + new Vector3(0, Walkway.ParkTop, 0);
            kids.startingPoints.Add(start);
            var points = new List<Vector3> { start.Transform.Position };
            // Side by side along the shared way, so children close behind one another do not walk through each other.
            for (var w = Way.Length - 1; w >= 0; w--) points.Add(centre + Way[w] + new Vector3(k * 0.6f - 0.9f, Walkway.ParkTop, 0));
            points.Add(door);
            kids.paths.Add(new SplinePath(points));
            kids.kidsGoingInBus.Add(Kid(scene, root, $"Pupil{k + 1}", k, watch));
            kids.kidsComingOutOfBus.Add(Kid(scene, root, $"Pupil{k + 5}", k + 5, watch));
        }

        var camera = scene.Create("BusCam", root);
        camera.Transform.LocalPosition = new Vector3(5f, 4f, -22f);
        camera.Transform.LocalEulerAngles = ModelKit.LookEuler(camera.Transform.Position, door + new Vector3(-4f, 0.6f, 2f));
        camera.AddComponent<Camera>().Priority = 50;
        camera.SetActive(false);
        kids.busCam = camera;

        var run = root.AddComponent<SchoolRun>();
        (run.kids, run.watch) = (kids, watch);
        return root;
    }

    /// <summary>Each child's path must stay on the park's walkway clear of everything, the bus included.</summary>
    public static void Check(SceneObject busStop, WalkwayObstacles obstacles)
    {
        var kids = busStop.GetComponent<KidsAnimations>()!;
        for (var k = 0; k < kids.paths.Count; k++)
        {
            var path = kids.paths[k];
            for (var d = 0f; d < path.Length; d += 0.5f)
            {
                var problem = WalkerPlan.Leg(path.PointAt(d), path.PointAt(MathF.Min(d + 0.5f, path.Length)), obstacles, null);
                if (problem is not null)
                    throw new SceneBuildException(GameScenes.GamePlay, busStop.Path, $"KidsAnimations.paths[{k}]", $"{d:0.#} m along it {problem}");
            }
        }
    }

    private static SceneObject Kid(Scene scene, SceneObject root, string name, int n, VehicleWatch watch)
    {
        var look = PedestrianLook.Pick(n * 5 + 1);
        var kid = FigureModel.Build(scene, root, Uniforms[n % Uniforms.Length], look.Skin, name, hair: look.Hair);
        kid.Tag = PedestrianBuilder.Tag;
        kid.Transform.LocalScale = new Vector3(KidScale);
        var follower = kid.AddComponent<SplinePathFollower>();
        (follower.Speed, follower.MoveOnStart, follower.KeepHeight) = (KidSpeed, false, true);
        var gait = kid.AddComponent<WalkerGait>();
        gait.clips = FigureClips.AddTo(kid);
        gait.strideLength = FigureClips.StrideLength * KidScale;
        gait.watch = watch;
        gait.details = FigureModel.Details.Select(d => kid.Transform.Find(d)!.SceneObject).ToArray();
        return kid;
    }

    private static void Sign(Scene scene, SceneObject root)
    {
        var sign = scene.Create("BusStopSign", root);
        sign.Transform.LocalPosition = SignAt + new Vector3(0, Walkway.PavementTop, 0);
        ModelKit.Part(scene, sign, "Pole", Mesh.Cylinder, Palette.Chrome, new(0, 1.3f, 0), new(0.08f, 2.6f, 0.08f));
        ModelKit.Box(scene, sign, "Plate", Palette.TaxiYellow, new(0, 2.4f, 0), new(0.6f, 0.45f, 0.04f));
        ModelKit.Box(scene, sign, "Band", Palette.Trim, new(0, 2.4f, 0.025f), new(0.6f, 0.08f, 0.01f));
        ModelKit.MarkStatic(sign);
    }
}
