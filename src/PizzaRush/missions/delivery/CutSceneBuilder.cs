using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;
using PizzaRush.World;
using static PizzaRush.Scenes.Missions.Delivery.CutSceneTimings;

namespace PizzaRush.Scenes.Missions.Delivery;

public enum DeliveryKind { Delivery, Pickup, Final }

/// <summary>
/// Builds the cut-scene slots: each an inactive object holding its own camera (above the driving
/// cameras), a vehicle, the courier and whoever is at the door, and one clip that plays when the
/// slot is switched on. Keys are sampled from small motion functions every
/// <see cref="CutSceneTimings.Step"/> seconds, so cameras can track the action.
/// </summary>
internal static class CutSceneBuilder
{
    public const int CameraPriority = 100;
    public const string Clip = "play";
    /// <summary>The doorbell that opens every delivery.</summary>
    public static readonly AudioClip Chime = new("chime", 1f);

    /// <summary>The vehicle pulls out of the head shop's forecourt (local frame: shop front edge, facing the street).</summary>
    public static SceneObject Intro(Scene scene, SceneObject parent, string name, bool bike, Vector3 frontEdge, float outwardYaw)
    {
        var root = Slot(scene, parent, name, frontEdge, outwardYaw);
        var vehicle = Vehicle(scene, root, bike, rider: true);
        var camera = CameraObject(scene, root);
        _ = camera;

        var lane = CityPlan.PavementWidth + CityGeometry.HalfRoad - CityGeometry.LaneOffset;
        (float T, Vector3 P, float Yaw)[] path =
        [
            (0f, new(6f, 0, -8f), 0f), (IntroMoveOff, new(6f, 0, -8f), 0f), (0.9f, new(6f, 0, -5.5f), 0f),
            (IntroAtKerb, new(6f, 0, 0.2f), 0f), (2.0f, new(6.8f, 0, 2.8f), 30f), (2.4f, new(8.6f, 0, lane - 0.6f), 65f),
            (IntroInLane, new(11.5f, 0, lane), 90f), (3.6f, new(20f, 0, lane), 90f), (IntroLength, new(36f, 0, lane), 90f),
        ];
        Vector3 VehicleAt(float t) => Lerp(path, t).P;
        var tracks = new List<AnimationTrack>
        {
            Sampled("Vehicle", IntroLength, t => (VehicleAt(t), new Vector3(0, Lerp(path, t).Yaw, 0))),
            Sampled("Camera", IntroLength, t =>
            {
                var cam = Smooth([(0f, new(-16f, 7f, 13f)), (IntroFollow, new(-6f, 3.6f, 13f)), (IntroLength, new(28f, 3.4f, lane + 7.5f))], t);
                var shop = new Vector3(0, 4.5f, -16f);
                var car = VehicleAt(t) + new Vector3(0, 1f, 0);
                var blend = SmoothStep(IntroShopShot, IntroFollow, t);
                return (cam, ModelKit.LookEuler(cam, Vector3.Lerp(shop, car, blend)));
            }),
        };
        Play(root, new AnimationClip(Clip, IntroLength, tracks));
        _ = vehicle;
        return root;
    }

    /// <summary>
    /// A delivery, pick-up or final delivery at a doorstep (local frame: the yard spot, facing the
    /// door; the street behind). The vehicle stands where the player stopped it, by the kerb,
    /// and the courier is already hurrying up the path when the screen clears.
    /// </summary>
    public static SceneObject Delivery(Scene scene, SceneObject parent, string name, bool bike, Doorstep door, DeliveryKind kind, int variant)
    {
        var root = Slot(scene, parent, name, door.Spot, door.Yaw);
        var chime = root.AddComponent<AudioSource>();
        chime.Clip = Chime;
        chime.PlayOnAwake = true;
        var d = Vector3.Distance(door.Spot with { Y = 0 }, door.Door with { Y = 0 });
        var vehicle = Vehicle(scene, root, bike, rider: false);
        // Pulled over close to the kerb, pointing the way the lane runs (local -x: the door is on its right).
        var kerb = -(Doorstep.SpotDepth + CityPlan.PavementWidth);
        vehicle.Transform.LocalPosition = new Vector3(0.8f, 0, kerb - (bike ? 1.0f : 1.4f));
        vehicle.Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
        if (bike) vehicle.Transform.Find("Model/" + BikeModel.Lean)!.LocalEulerAngles = new Vector3(0, 0, 8f);
        CameraObject(scene, root);

        var courier = FigureModel.Build(scene, root, Palette.CourierShirt, Palette.Skin, "Courier", cap: true);
        var courierBox = PizzaBoxModel.Build(scene, courier.Transform.Find(FigureModel.Carry)!.SceneObject, "Box");
        var pickup = kind == DeliveryKind.Pickup;
        var host = pickup
            ? FigureModel.Build(scene, root, Palette.ChefWhite, Palette.Skin, "Host", hair: Palette.ChefWhite)
            : FigureModel.Build(scene, root, Palette.CustomerShirts[variant % Palette.CustomerShirts.Length], variant % 3 == 1 ? Palette.SkinDark : Palette.Skin, "Host");
        host.Transform.LocalPosition = new Vector3(0, 0, d - HostInDoor);
        host.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var hostBox = PizzaBoxModel.Build(scene, host.Transform.Find(FigureModel.Carry)!.SceneObject, "Box");
        _ = (courierBox, hostBox);
        HoldWithBothHands(scene, courier, courierBox);
        HoldWithBothHands(scene, host, hostBox);

        var final = kind == DeliveryKind.Final;
        var length = final ? FinalLength : DeliveryLength;
        // Off from the vehicle under the fade, up the drive at a jog, so the door is reached on time.
        var start = new Vector3(-0.3f, 0, -4f);
        // Stopped a long arm's length from the customer in the doorway: the two hold the box between
        // them at the hand-over, neither body in the other.
        var atDoor = new Vector3(0, 0, d - HandOverGap - HostInDoor);
        var back = Vector3.Lerp(atDoor, start, 0.35f);
        (float T, Vector3 P, float Yaw)[] walk =
        [
            (0f, start, 4f), (AtDoor, atDoor, 0f), (TurnBack, atDoor, 0f), (WalkBack, atDoor, 180f), (DeliveryLength, back, 185f),
        ];
        bool Walking(float t) => t < AtDoor || t > WalkBack && !final;
        var courierHolds = pickup ? (Func<float, bool>)(t => t >= Handover) : t => t < Handover;
        var tracks = new List<AnimationTrack>
        {
            Sampled("Courier", length, t => (Lerp(walk, t).P, new Vector3(0, Lerp(walk, t).Yaw, 0))),
            Swing("Courier/" + FigureModel.LegL, length, t => Walking(t) ? Stride(t) : 0f),
            Swing("Courier/" + FigureModel.LegR, length, t => Walking(t) ? -Stride(t) : 0f),
            Swing("Courier/" + FigureModel.ArmL, length, t => Arm(t, courierHolds(t), Walking(t), -1, final)),
            Swing("Courier/" + FigureModel.ArmR, length, t => Arm(t, courierHolds(t), Walking(t), 1, final)),
            Swing("Host/" + FigureModel.ArmL, length, t => HostArm(t, pickup, final, -1)),
            Swing("Host/" + FigureModel.ArmR, length, t => HostArm(t, pickup, final, 1)),
            Scale("Courier/Carry/Box", pickup ? [(0f, 0f), (Handover - 0.05f, 0f), (Handover + 0.05f, 1f)] : [(0f, 1f), (Handover - 0.05f, 1f), (Handover + 0.05f, 0f)]),
            Scale("Host/Carry/Box", pickup ? [(0f, 1f), (Handover - 0.05f, 1f), (Handover + 0.05f, 0f)] : [(0f, 0f), (Handover - 0.05f, 0f), (Handover + 0.05f, 1f)]),
            Sampled("Camera", length, t => final ? FinalCamera(t, d) : DeliveryCamera(t, d, variant)),
        };
        Play(root, new AnimationClip(Clip, length, tracks));
        return root;
    }

    /// <summary>Where the customer stands, short of the door, and how far from them the courier stops, metres.</summary>
    private const float HostInDoor = 0.2f, HandOverGap = 1.15f;

    /// <summary>Until then a delivery is seen from the street, the vehicle in front.</summary>
    private const float StreetShot = 1.45f;

    /// <summary>
    /// The figure grips the box by its sides while it has it: its hands are pinned there by
    /// <see cref="IKHandling"/>, and the grip follows the box as the clip hands it over.
    /// </summary>
    private static void HoldWithBothHands(Scene scene, SceneObject figure, SceneObject box)
    {
        FigureModel.Rig(figure);
        var hands = figure.AddComponent<IKHandling>();
        var edge = box.Transform.Find("Box")!.LocalScale.X / 2;
        hands.IKLeftTarget = ModelKit.Group(scene, box, "GripL", new Vector3(-edge, 0, 0)).Transform;
        hands.IKRightTarget = ModelKit.Group(scene, box, "GripR", new Vector3(edge, 0, 0)).Transform;
        var grip = figure.AddComponent<CarryGrip>();
        (grip.hands, grip.load) = (hands, box.Transform);
    }

    private static (Vector3, Vector3) DeliveryCamera(float t, float d, int variant)
    {
        var side = variant % 2 == 0 ? -1f : 1f;
        // From across the street, over the vehicle at the kerb; then a cut to beside the path for the hand-over.
        var cam = Smooth([(0f, new(7f * side, 3f, -17f)), (StreetShot, new(6.5f * side, 2.8f, -16f)), (StreetShot + 0.05f, new(3.4f * side, 1.9f, d * 0.35f)),
            (2.4f, new(3.4f * side, 1.9f, d * 0.5f)), (DeliveryLength, new(4.6f * side, 2.5f, d * 0.3f))], t);
        var look = Vector3.Lerp(new Vector3(0, 1.2f, d * 0.4f), new Vector3(0, 1.35f, d - 0.6f), SmoothStep(0.3f, 2.4f, t));
        return (cam, ModelKit.LookEuler(cam, look));
    }

    private static (Vector3, Vector3) FinalCamera(float t, float d)
    {
        var cam = Smooth([(0f, new(-5f, 2.2f, -1.2f)), (2.5f, new(-3.3f, 1.8f, d * 0.55f)), (FinalLength, new(1.2f, 4.6f, -5.5f))], t);
        var look = Vector3.Lerp(new Vector3(0, 1.2f, d * 0.4f), new Vector3(0, 1.5f, d - 0.7f), SmoothStep(0.3f, 2.4f, t));
        return (cam, ModelKit.LookEuler(cam, look));
    }

    private static float Stride(float t) => MathF.Sin(t * StepsPerSecond * MathF.PI) * 32f;

    /// <summary>Arm pitch: out in front while holding a box, swinging while walking, up in a cheer at the end.</summary>
    private static float Arm(float t, bool holding, bool walking, int side, bool final)
    {
        if (final && t >= FinalCheer) return -150f - side * 8f * MathF.Sin(t * 9f);
        if (holding) return -70f;
        if (t >= Reach && t < Handover + 0.2f) return -70f;
        return walking ? side * Stride(t) * 0.8f : 0f;
    }

    private static float HostArm(float t, bool pickup, bool final, int side)
    {
        if (final && t >= FinalCheer) return side > 0 ? -150f + 10f * MathF.Sin(t * 10f) : -70f;
        if (pickup) return t < Handover + 0.2f ? -70f : side > 0 ? -120f + 25f * MathF.Sin(t * 8f) : 0f;
        if (t < Reach) return 0f;
        return -70f * SmoothStep(Reach, Handover, t);
    }

    private static SceneObject Slot(Scene scene, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var root = scene.Create(name, parent);
        root.Transform.Position = at with { Y = 0 };
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        root.SetActive(false);
        return root;
    }

    private static SceneObject CameraObject(Scene scene, SceneObject root)
    {
        var obj = scene.Create("Camera", root);
        var camera = obj.AddComponent<Camera>();
        camera.Priority = CameraPriority;
        camera.FieldOfView = 52f;
        return obj;
    }

    private static SceneObject Vehicle(Scene scene, SceneObject root, bool bike, bool rider)
    {
        var vehicle = scene.Create("Vehicle", root);
        var model = bike ? BikeModel.Build(scene, vehicle, "Model") : CarModel.Build(scene, vehicle, "Model");
        VehicleDressing.Dress(model, bike, controller: null);
        if (bike && !rider) model.Transform.Find(BikeModel.Lean + "/Rider")!.SceneObject.SetActive(false);
        return vehicle;
    }

    private static void Play(SceneObject root, AnimationClip clip)
    {
        var animation = root.AddComponent<ClipAnimation>();
        animation.Add(clip);
        animation.PlayOnEnable = clip.Name;
    }

    private static AnimationTrack Sampled(string path, float length, Func<float, (Vector3 Position, Vector3 Euler)> at)
    {
        var keys = new List<Keyframe>();
        for (var t = 0f; t < length + Step / 2; t += Step)
        {
            var (p, e) = at(MathF.Min(t, length));
            keys.Add(Keyframe.At(MathF.Min(t, length), p, e));
        }
        return new AnimationTrack(path, keys);
    }

    private static AnimationTrack Swing(string path, float length, Func<float, float> pitch)
    {
        var keys = new List<Keyframe>();
        for (var t = 0f; t < length + Step / 4; t += Step / 2)
            keys.Add(Keyframe.At(MathF.Min(t, length), Vector3.Zero, new Vector3(pitch(MathF.Min(t, length)), 0, 0)));
        return new AnimationTrack(path, keys) { DrivesPosition = false };
    }

    private static AnimationTrack Scale(string path, (float T, float S)[] keys) =>
        new(path, keys.Select(k => Keyframe.At(k.T, Vector3.Zero, null, new Vector3(k.S))).ToList())
        {
            DrivesPosition = false, DrivesRotation = false, DrivesScale = true,
        };

    private static (float T, Vector3 P, float Yaw) Lerp((float T, Vector3 P, float Yaw)[] keys, float t)
    {
        if (t <= keys[0].T) return keys[0];
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].T) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            var f = b.T > a.T ? (t - a.T) / (b.T - a.T) : 1f;
            return (t, Vector3.Lerp(a.P, b.P, f), a.Yaw + (b.Yaw - a.Yaw) * f);
        }
        return keys[^1];
    }

    /// <summary>Eases between keys so camera moves start and stop gently.</summary>
    private static Vector3 Smooth((float T, Vector3 P)[] keys, float t)
    {
        if (t <= keys[0].T) return keys[0].P;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].T) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            return Vector3.Lerp(a.P, b.P, SmoothStep(a.T, b.T, t));
        }
        return keys[^1].P;
    }

    private static float SmoothStep(float from, float to, float t)
    {
        var x = Math.Clamp((t - from) / MathF.Max(1e-4f, to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
