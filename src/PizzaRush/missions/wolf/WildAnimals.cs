using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Models;
using PizzaRush.World;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// The wolf levels' actors: rabbits on their escape paths with a watcher in their eyes, bears
/// that chase, and howl zones. Each is tagged for what it is and named with its number in the
/// level (Rabbit1, Bear2, HowlZone1), so scripts can reach each one.
/// </summary>
internal static class WildAnimals
{
    /// <summary>How near the wolf must be to reach a hare: its trigger's radius.</summary>
    public const float RabbitReach = 4.5f;
    /// <summary>Hares and bears are drawn larger than life, as the wolf is.</summary>
    public const float HareScale = 1.6f, BearScale = 1.4f;
    public const float RabbitSpeed = 6.5f;
    public const float BearSpeed = 8.5f;
    public const float HowlZoneRadius = 7f;

    private static readonly Material ZoneGlow = new("HowlGlow", new Color(150, 200, 255), Emissive: true);
    private static readonly Material ZoneFloor = new("HowlFloor", new Color(140, 190, 255, 80), Emissive: true);
    private static readonly Material ZoneBeam = new("HowlBeam", new Color(150, 200, 255, 70), Emissive: true) { Beacon = true };
    private static readonly Material PreyBeam = new("PreyBeam", new Color(255, 150, 40, 80), Emissive: true) { Beacon = true };
    private static readonly Material PreyBeamCore = new("PreyBeamCore", new Color(255, 190, 110), Emissive: true) { Beacon = true };
    /// <summary>Where a hare's beam starts and how tall it stands, metres: clear of the hare, so the hare itself shows.</summary>
    private const float PreyBeamBase = 2.2f, PreyBeamHeight = 60f;
    private static readonly Material Stone = new("HowlStone", new Color(150, 150, 156));

    /// <summary>
    /// A rabbit that sits at the start of <paramref name="escape"/>, watching the way it would
    /// flee from, and once attacked runs along it to its end, where it crouches.
    /// </summary>
    /// <param name="meadow">The meadow the hare lives in: given, its path is laid afresh away from the wolf when it bolts.</param>
    public static RabitAnimator Rabbit(Scene scene, SceneObject parent, int number, IReadOnlyList<Vector3> escape,
        GamePlayManager gpm, AnimationLoader wolf, HarePlace? meadow = null)
    {
        var obj = scene.Create("Rabbit" + number, parent);
        obj.Tag = "Rabbit";
        obj.Transform.Position = escape[0];
        var toward = escape[0] - escape[1];
        obj.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = 4f;
        body.FreezeRotation = true;
        var reach = obj.AddComponent<CircleCollider>();
        reach.IsTrigger = true;
        reach.Radius = RabbitReach;
        reach.Height = 1.6f;
        reach.Center = new Vector3(0, 0.8f, 0);
        var path = obj.AddComponent<SplinePathFollower>();
        path.Path = new SplinePath(escape);
        path.Speed = RabbitSpeed;
        path.MoveOnStart = false;

        var model = RabbitModel.Build(scene, obj, "Hare");
        model.Transform.LocalScale = new Vector3(HareScale);
        RabbitClips.AddTo(obj, model);
        var watch = obj.AddComponent<HareWatch>();
        (watch.clips, watch.path) = (model.GetComponent<ClipAnimation>()!, path);
        var rabbit = obj.AddComponent<RabitAnimator>();
        rabbit.gpm = gpm;
        rabbit.wolf = wolf;
        obj.AddComponent<WolfReach>();
        var beacon = obj.AddComponent<PreyBeacon>();
        (beacon.rabbit, beacon.body, beacon.beam) = (rabbit, model, Beam(scene, obj));
        var cover = obj.AddComponent<HareCover>();
        (cover.rabbit, cover.path) = (rabbit, path);
        if (meadow is { } place)
        {
            var flight = obj.AddComponent<HareFlight>();
            (flight.rabbit, flight.path, flight.wolf, flight.meadow) = (rabbit, path, wolf.Transform, place);
        }

        // Eyes that sweep the meadow; the wolf in their sight sets the rabbit running.
        var eyes = scene.Create("Eyes", obj);
        eyes.Transform.LocalPosition = new Vector3(0, 0.55f, 0.4f);
        var watcher = eyes.AddComponent<PlayerDetect>();
        watcher.Angle = 60f;
        watcher.speed = 0.4f;
        watcher.Range = 12f;
        return rabbit;
    }

    /// <summary>A thin orange beam of light standing over a hare, from just above its ears, seen from anywhere in the wild.</summary>
    private static SceneObject Beam(Scene scene, SceneObject hare)
    {
        var beam = Group(scene, hare, "Beacon", Vector3.Zero);
        Part(scene, beam, "Beam", Mesh.Cylinder, PreyBeam, new(0, PreyBeamBase + PreyBeamHeight / 2, 0), new(0.9f, PreyBeamHeight, 0.9f));
        Part(scene, beam, "Core", Mesh.Cylinder, PreyBeamCore, new(0, PreyBeamBase + PreyBeamHeight / 2, 0), new(0.3f, PreyBeamHeight, 0.3f));
        return beam;
    }

    /// <summary>A bear that notices the wolf within <paramref name="maxRange"/> and chases it round the trees and rocks.</summary>
    public static BearAnimator Bear(Scene scene, SceneObject parent, int number, Vector3 at, float yaw, float maxRange,
        GamePlayManager gpm, SceneObject wolf)
    {
        var obj = scene.Create("Bear" + number, parent);
        obj.Tag = "Bear";
        obj.Transform.Position = at;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = 320f;
        body.FreezeRotation = true;
        body.LinearDamping = 0.95f;
        var box = obj.AddComponent<BoxCollider>();
        var size = BearModel.Size * BearScale;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.CornerCut = new Vector2(size.X * 0.3f, size.Z * 0.2f);
        var agent = obj.AddComponent<NavAgent>();
        agent.Speed = BearSpeed;
        agent.AngularSpeed = 220f;
        agent.StoppingDistance = 1f;
        agent.AvoidObstacles = true;
        agent.Radius = 0.5f * size.X;
        agent.LookAhead = 7f;

        var model = BearModel.Build(scene, obj);
        model.Transform.LocalScale = new Vector3(BearScale);
        BearClips.AddTo(obj, model);
        var bear = obj.AddComponent<BearAnimator>();
        obj.AddComponent<WolfReach>();
        bear.targetWolf = wolf;
        bear.gpm = gpm;
        bear.maxRange = maxRange;
        return bear;
    }

    /// <summary>A ring of standing stones round a pale glow with a beam of moonlight over it: howling inside is the objective.</summary>
    public static WolfHawl HowlZone(Scene scene, SceneObject parent, int number, Vector3 at, GamePlayManager gpm)
    {
        var obj = scene.Create("HowlZone" + number, parent);
        obj.Tag = "HowlZone";
        obj.Transform.Position = at;
        var volume = obj.AddComponent<CircleCollider>();
        volume.IsTrigger = true;
        volume.Radius = HowlZoneRadius;
        volume.Height = 6f;
        volume.Center = new Vector3(0, 3f, 0);
        var zone = obj.AddComponent<WolfHawl>();
        zone.gpm = gpm;

        var look = Group(scene, obj, "Look", Vector3.Zero);
        Part(scene, look, "Floor", Mesh.Cylinder, ZoneFloor, new(0, 0.24f, 0), new(HowlZoneRadius * 2, 0.04f, HowlZoneRadius * 2));
        Part(scene, look, "Beam", Mesh.Cylinder, ZoneBeam, new(0, 60f, 0), new(2.4f, 120f, 2.4f));
        const int stones = 9;
        for (var i = 0; i < stones; i++)
        {
            var a = i * MathF.Tau / stones;
            var height = 1.4f + 0.5f * MathF.Abs(MathF.Sin(i * 2.3f));
            Box(scene, look, "Stone" + i, Stone, new(MathF.Sin(a) * HowlZoneRadius, height / 2, MathF.Cos(a) * HowlZoneRadius),
                new(0.7f, height, 0.5f), new(0, a * 180f / MathF.PI, (i % 2 == 0 ? 4f : -5f)));
            Box(scene, look, "Glow" + i, ZoneGlow, new(MathF.Sin(a) * (HowlZoneRadius - 0.6f), 0.26f, MathF.Cos(a) * (HowlZoneRadius - 0.6f)),
                new(0.9f, 0.1f, 0.25f), new(0, a * 180f / MathF.PI + 90f, 0));
        }
        var light = look.AddComponent<Light>();
        light.Color = ZoneGlow.Color;
        light.Range = 12f;
        light.Intensity = 1.4f;
        return zone;
    }
}
