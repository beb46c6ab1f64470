using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Models;
using PizzaRush.World;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// The chosen garbage-truck level under its root ("Level2"): for each bin of its table row a bay
/// in the lane ("Level2/GarbageBay1", tagged "GarbageBay"), the bin in the gutter beside it
/// ("Bin1"), the bags put out with it ("Garbage1") and the civilian who put it out ("Civilian1",
/// walking back up the front path "CivilianPath1"); the depot's tipping bay ("Depot") when the
/// load goes back; and the start point in the depot's street. Only the chosen level is built: a
/// level is always opened by loading the scene afresh, and one level's names stay unique.
/// </summary>
internal static class GarbageContentBuilder
{
    public const string StartPointName = "TruckStart";
    public const string DepotName = "Depot";
    /// <summary>The bay's volume: the lane's width and a little longer than the truck.</summary>
    public static readonly Vector3 BayVolume = new(4.4f, 3f, 10f);
    /// <summary>How far the bin's outer side stands off the kerb.</summary>
    private const float GutterGap = 0.08f;
    /// <summary>Where the civilian waits: on the front path, this far in from the pavement.</summary>
    private const float CivilianWaits = 3f;

    public static MissionContent Build(Scene scene, GamePlayManager gpm, GarbageTruck truck, CityLayout city, int level)
    {
        Validate(city);
        var roots = new SceneObject[GarbageLevels.All.Length];
        for (var n = 1; n <= roots.Length; n++)
        {
            roots[n - 1] = scene.Create($"Level{n}");
            roots[n - 1].SetActive(false);
        }
        if (GarbageLevels.Table.Find(level) is GarbageLevel plan) BuildLevel(scene, gpm, truck, city, roots[level - 1], plan);

        var (startAt, startYaw) = Start(city, GarbageLevels.Table.Find(level) as GarbageLevel);
        var start = scene.Create(StartPointName);
        start.Transform.Position = startAt;
        start.Transform.LocalEulerAngles = new Vector3(0, startYaw, 0);
        return new MissionContent(roots, [start]);
    }

    /// <summary>
    /// Where the truck starts: in the depot's street, facing the way the route to its first bin
    /// sets off, so no level begins with a turn in the street. That is along the depot's lane, or,
    /// when the way runs back behind it, across in the other lane facing back.
    /// </summary>
    public static (Vector3 Position, float Yaw) Start(CityLayout city, GarbageLevel? plan)
    {
        var (depotAt, depotYaw) = DepotBay();
        var heading = CityGeometry.Heading(depotYaw);
        var along = depotAt + heading * GarbageLevels.StartAlongStreet;
        if (plan is null) return (along, depotYaw);
        var route = new List<Vector3>();
        if (!new RoutePlanner(city.Roads).Plan(along, heading, BayFor(city.Doorstep(plan.Bins[0])).Position, route) || route.Count < 2) return (along, depotYaw);
        if (Vector3.Dot(route[1] - route[0], heading) >= 0f) return (along, depotYaw);
        var left = new Vector3(-heading.Z, 0, heading.X);
        return (along + left * 2f * CityGeometry.LaneOffset, depotYaw + 180f);
    }

    /// <summary>The depot's tipping bay: in the near lane of its block side, the block on the right.</summary>
    public static (Vector3 Position, float Yaw) DepotBay()
    {
        var (column, row, side) = GarbageLevels.Depot;
        return DeliveryRoutes.InLane(CityGeometry.EdgePoint(column, row, side, 0), CityGeometry.InwardYaw(side), 0f);
    }

    /// <summary>Where the truck stands to empty a house's bin: in the lane, the bin at the grab, in line with the front path.</summary>
    public static (Vector3 Position, float Yaw, Vector3 Bin) BayFor(Doorstep door)
    {
        var heading = CityGeometry.Heading(door.KerbYaw);
        var edge = door.Spot - door.Inward * Doorstep.SpotDepth;
        var bin = edge - door.Inward * (CityPlan.PavementWidth + GutterGap + BinModel.Depth / 2f);
        var seat = TruckModel.BinSeat;
        return (bin - heading * seat.Z - door.Inward * seat.X, door.KerbYaw, bin);
    }

    private static void BuildLevel(Scene scene, GamePlayManager gpm, GarbageTruck truck, CityLayout city, SceneObject root, GarbageLevel plan)
    {
        var bays = new SceneObject[plan.Bins.Length];
        var depot = plan.ToDepot ? Depot(scene, gpm, truck, root) : null;
        for (var i = 0; i < bays.Length; i++)
        {
            var door = city.Doorstep(plan.Bins[i]);
            var (at, yaw, binAt) = BayFor(door);
            var n = i + 1;
            var bay = MarkedBay(scene, root, $"GarbageBay{n}", at, yaw, depot: false);
            bay.Tag = GarbageBay.BayTag;

            var bin = BinModel.Build(scene, root, $"Bin{n}");
            bin.Transform.Position = binAt;
            bin.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            var heading = CityGeometry.Heading(yaw);
            var bags = BinModel.Garbage(scene, root, $"Garbage{n}", bags: 2 + n % 2);
            bags.Transform.Position = binAt + door.Inward * 1.1f + heading * 0.9f;
            bags.Transform.LocalEulerAngles = new Vector3(0, yaw + 20f * n, 0);

            var bayBehaviour = bay.AddComponent<GarbageBay>();
            bayBehaviour.gpm = gpm;
            bayBehaviour.truck = truck;
            bayBehaviour.bin = bin;
            bayBehaviour.garbage = bags;
            bayBehaviour.civilian = Civilian(scene, root, door, n, plan.Number);
            bayBehaviour.then = depot;
            bays[i] = bay;
        }
        for (var i = 0; i < bays.Length; i++)
            bays[i].GetComponent<GarbageBay>()!.others = bays.Where((_, k) => k != i).ToArray();
        // Bins in turn: the truck shows the second bay itself once the first is emptied.
        truck.nextDestination = plan.InTurn ? bays[1] : null;
        if (plan.InTurn)
            for (var i = 1; i < bays.Length; i++) bays[i].SetActive(false);
    }

    /// <summary>The tipping bay, hidden until the last bin is emptied.</summary>
    private static SceneObject Depot(Scene scene, GamePlayManager gpm, GarbageTruck truck, SceneObject root)
    {
        var (at, yaw) = DepotBay();
        var depot = MarkedBay(scene, root, DepotName, at, yaw, depot: true);
        var dump = depot.AddComponent<GarbageDump>();
        dump.gpm = gpm;
        dump.truck = truck;
        depot.SetActive(false);
        return depot;
    }

    /// <summary>A bay the truck stops in: its trigger volume, the size of the lane, and its painted marker.</summary>
    private static SceneObject MarkedBay(Scene scene, SceneObject root, string name, Vector3 at, float yaw, bool depot)
    {
        var bay = scene.Create(name, root);
        bay.Transform.Position = at;
        bay.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var volume = bay.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = BayVolume;
        volume.Center = new Vector3(0, BayVolume.Y / 2, 0);
        BinBayModel.Build(scene, bay, depot);
        return bay;
    }

    /// <summary>The civilian on the front path, facing the street, who walks back to the door while the arm works.</summary>
    private static SceneObject Civilian(Scene scene, SceneObject root, Doorstep door, int n, int level)
    {
        var variant = level * 3 + n;
        var figure = FigureModel.Build(scene, root, Palette.CustomerShirts[variant % Palette.CustomerShirts.Length],
            variant % 3 == 2 ? Palette.SkinDark : Palette.Skin, $"Civilian{n}");
        var edge = door.Spot - door.Inward * Doorstep.SpotDepth;
        var waits = edge + door.Inward * CivilianWaits;
        figure.Transform.Position = waits;
        figure.Transform.LocalEulerAngles = new Vector3(0, door.Yaw + 180f, 0);

        // The walk back: waypoint 0 is the door, 1 where the civilian waits; sent on in reverse it heads for 0 first.
        var path = scene.Create($"CivilianPath{n}", root);
        Group(scene, path, "Door", door.Door - door.Inward * 0.5f);
        Group(scene, path, "Waits", waits);
        var walker = figure.AddComponent<MyWayPoint>();
        walker.path = path;
        walker.waypoints = [path.Transform.Children[0].SceneObject, path.Transform.Children[1].SceneObject];
        walker.go = false;
        var distance = Vector3.Distance(waits, door.Door - door.Inward * 0.5f);
        // At the door as the 4.5 s walk ends and the civilian goes in.
        walker.speed = MathF.Max(1.2f, distance / 4.3f);
        walker.minDistance = 0.3f;

        var clips = FigureClips.AddTo(figure);
        clips.SetSpeed(FigureClips.Walk, walker.speed / FigureClips.StrideLength);
        clips.PlayOnEnable = FigureClips.Stand;
        figure.AddComponent<Animator>().When("isIdle", true, FigureClips.Stand).When("isWalking", true, FigureClips.Walk);
        return figure;
    }

    /// <summary>Checks the table against the city: every bin at a house's doorstep, no more than the truck can finish on.</summary>
    public static void Validate(CityLayout city)
    {
        foreach (var plan in GarbageLevels.All)
        {
            var at = $"Level{plan.Number}";
            if (plan.Bins.Length is 0 or > GarbageLevels.MostBins)
                throw new SceneBuildException(GameScenes.GamePlay, at, "GarbageLevels.All.Bins", $"has {plan.Bins.Length} bins; a level has 1 or {GarbageLevels.MostBins}");
            if (plan.InTurn && plan.Bins.Length != 2)
                throw new SceneBuildException(GameScenes.GamePlay, at, "GarbageLevels.All.InTurn", $"has {plan.Bins.Length} bins; the truck shows the second of two in turn");
            for (var i = 0; i < plan.Bins.Length; i++)
            {
                if (!city.Doorsteps.TryGetValue(plan.Bins[i], out var door) || door.IsShop)
                    throw new SceneBuildException(GameScenes.GamePlay, $"{at}/GarbageBay{i + 1}", $"GarbageLevels.All.Bins[{i}]", $"'{plan.Bins[i]}' is not a house of the city");
            }
        }
    }
}
