/*
 * Builds what the delivery levels are played in and returns it as two arrays, level roots and
 * start places, both indexed by level number minus one. Build creates the roots first, switched
 * off, and Chain then fills those of the levels in DeliveryLevels.All; a placed-only level keeps
 * an empty root and gets just a start marker. Stops are placed from the city's doorsteps, starts
 * from DeliveryRoutes. DeliveryMission runs DeliveryRoutes.Validate while building the world,
 * before this, so doorstep ids and the placed-only numbering are already checked here.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;

namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// The level roots ("Level1" to "Level10") with their chains of delivery points ("Level3/Point1"
/// ...; only the first is on), the customers waiting at the doors, and the start points.
/// </summary>
internal static class DeliveryContentBuilder
{
    public const string StartPointName = "StartPoint";
    /// <summary>The delivery volume: the near lane's width, and long enough along it to pull in without lining up.</summary>
    public static readonly Vector3 VolumeSize = new(4.6f, 3f, 7f);

    public static MissionContent Build(Scene scene, GamePlayManager gpm, CityLayout city)
    {
        var count = DeliveryLevels.All.Length + DeliveryLevels.PlacedOnly.Length;
        var roots = new SceneObject[count];
        for (var level = 1; level <= count; level++)
        {
            roots[level - 1] = scene.Create($"Level{level}");
            roots[level - 1].SetActive(false);
        }
        // The plan's number, not its place in the table, picks the root, so numbers must be
        // distinct and lie within 1 to count.
        foreach (var plan in DeliveryLevels.All)
            Chain(scene, gpm, city, roots[plan.Number - 1], plan);

        var (position, yaw) = DeliveryRoutes.Start();
        var start = Marker(scene, StartPointName, position, yaw);
        var starts = new SceneObject[count];
        // Every level of the table starts at entry 0; only the placed-only ones read their own.
        for (var i = 0; i < DeliveryLevels.All.Length; i++) starts[i] = start;
        // These fill the entries the loop above left null: with eight levels in the table, 9 and
        // 10 go to indexes 8 and 9.
        foreach (var (level, shop) in DeliveryLevels.PlacedOnly)
        {
            var (at, heading) = DeliveryRoutes.PlacedStart(shop, city);
            starts[level - 1] = Marker(scene, $"Level{level}Start", at, heading);
        }
        return new MissionContent(roots, starts);
    }

    private static void Chain(Scene scene, GamePlayManager gpm, CityLayout city, SceneObject root, DeliveryLevel plan)
    {
        var made = new SceneObject[plan.Points.Length];
        // Runs from the last stop to the first because each point links to the one after it, which
        // must exist by then. With three stops, Point3 is made first and links to null, then
        // Point2 to Point3, then Point1 to Point2.
        for (var p = made.Length - 1; p >= 0; p--)
        {
            var door = city.Doorstep(plan.Points[p]);
            var point = scene.Create($"Point{p + 1}", root);
            point.Transform.Position = door.Kerb;
            point.Transform.LocalEulerAngles = new Vector3(0, door.KerbYaw, 0);
            // Decided by position alone, so the only stop of a one-stop level is both the "End"
            // point and switched on from the start.
            var last = p == made.Length - 1;
            point.Tag = last ? "End" : "Start";
            var volume = point.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = VolumeSize;
            // Raised by half its height, so the box reaches from the point's own level to 3 m
            // above it.
            volume.Center = new Vector3(0, VolumeSize.Y / 2, 0);
            DeliveryMarkerModel.Build(scene, point, door.IsShop);

            // Parented to the level root rather than the point, so the person is not hidden while
            // the point is still off.
            var waiting = Waiting(scene, root, door, p, plan.Number);
            var destination = point.AddComponent<DestinationPoint>();
            destination.gpm = gpm;
            destination.objHide = waiting;
            destination.nextDestination = last ? null : made[p + 1];
            point.SetActive(p == 0);
            made[p] = point;
        }
    }

    /// <summary>Who waits at the door: a customer waving, or the shop's cook holding the pizza out.</summary>
    private static SceneObject Waiting(Scene scene, SceneObject root, Doorstep door, int index, int level)
    {
        // The level shifts the shirt, but as a multiple of three it drops out of variant % 3, so
        // skin depends on the stop alone: index 1 gets the dark one on every level.
        var variant = level * 3 + index;
        var at = door.Door - door.Inward * 0.9f;
        SceneObject person;
        if (door.IsShop)
        {
            person = FigureModel.Build(scene, root, Palette.ChefWhite, Palette.Skin, $"Cook{index + 1}", hair: Palette.ChefWhite);
            FigureModel.HoldOut(person);
            PizzaBoxModel.Build(scene, person.Transform.Find(FigureModel.Carry)!.SceneObject, "Box");
        }
        else
        {
            person = FigureModel.Build(scene, root, Palette.CustomerShirts[variant % Palette.CustomerShirts.Length],
                variant % 3 == 1 ? Palette.SkinDark : Palette.Skin, $"Customer{index + 1}");
            Wave(person);
        }
        person.Transform.Position = at;
        person.Transform.LocalEulerAngles = new Vector3(0, door.Yaw + 180f, 0);
        return person;
    }

    /// <summary>
    /// The arm swings 22 degrees either side of -150, twice per clip, and ends at the pitch it
    /// began with, so the loop shows no jump.
    /// </summary>
    private static void Wave(SceneObject person)
    {
        var keys = new List<Keyframe>();
        // The small slack keeps the key at 1.2 s even if the repeated 0.1 steps add up to slightly
        // more.
        for (var t = 0f; t <= 1.2f + 1e-3f; t += 0.1f)
            keys.Add(Keyframe.At(t, Vector3.Zero, new Vector3(-150f + 22f * MathF.Sin(t / 1.2f * MathF.PI * 4f), 0, 0)));
        var clips = person.AddComponent<ClipAnimation>();
        clips.Add(new AnimationClip("wave", 1.2f, [new AnimationTrack(FigureModel.ArmR, keys) { DrivesPosition = false }]) { Loop = true });
        clips.PlayOnEnable = "wave";
    }

    private static SceneObject Marker(Scene scene, string name, Vector3 at, float yaw)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = at;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return obj;
    }
}
