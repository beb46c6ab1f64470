using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>
/// A door to deliver to. <see cref="Kerb"/> is where a vehicle pulls in, in the street's near lane
/// in front of it, heading <see cref="KerbYaw"/> (the way the traffic in that lane runs);
/// <see cref="Spot"/> is on the ground of the front yard or forecourt, <see cref="SpotDepth"/> in
/// from the pavement, where the cut-scenes walk from; <see cref="Yaw"/> faces the door;
/// <see cref="Door"/> is the doorstep itself. Ids: "H{column}{row}{N|S}{1-4}" for houses (lots
/// counted west to east), "Shop{column}{row}" for pizza shops.
/// </summary>
public readonly record struct Doorstep(string Id, Vector3 Spot, float Yaw, Vector3 Door, bool IsShop)
{
    /// <summary>How far in from the pavement every builder lays the <see cref="Spot"/>.</summary>
    public const float SpotDepth = 6f;

    public Vector3 Inward => new(MathF.Sin(Yaw * MathF.PI / 180f), 0, MathF.Cos(Yaw * MathF.PI / 180f));

    /// <summary>The middle of the near lane, straight out from the spot across the pavement.</summary>
    public Vector3 Kerb => Spot - Inward * (SpotDepth + CityPlan.PavementWidth + CityGeometry.LaneOffset);

    /// <summary>Along the near lane with the door on the right, as traffic keeps to the right.</summary>
    public float KerbYaw => (Yaw + 270f) % 360f;
}

/// <summary>What the city builder made: its root, the road grid and the doorsteps to deliver to.</summary>
public sealed class CityLayout
{
    private readonly Vector2? _worldMin, _worldMax;
    private readonly IReadOnlyList<Vector4>? _roadStrips;

    internal CityLayout(SceneObject root, Dictionary<string, Doorstep> doorsteps)
    {
        Root = root;
        Doorsteps = doorsteps;
    }

    /// <summary>Ground without streets (a mission's wild country): no doors, no roads on the minimap, extents of its own.</summary>
    internal CityLayout(SceneObject root, Vector2 worldMin, Vector2 worldMax) : this(root, new Dictionary<string, Doorstep>())
    {
        _worldMin = worldMin;
        _worldMax = worldMax;
        _roadStrips = [];
    }

    public SceneObject Root { get; }
    public IReadOnlyDictionary<string, Doorstep> Doorsteps { get; }
    /// <summary>The streets as junctions and roads, for finding the way.</summary>
    public RoadGraph Roads { get; } = RoadGraph.OfCity();

    /// <summary>Road strips for the minimap: (min x, min z, max x, max z).</summary>
    public IReadOnlyList<Vector4> RoadStrips => _roadStrips ?? CityGeometry.RoadStrips;
    public Vector2 WorldMin => _worldMin ?? new(-CityGeometry.WallDistance, -CityGeometry.WallDistance);
    public Vector2 WorldMax => _worldMax ?? new(CityGeometry.WallDistance, CityGeometry.WallDistance);

    public Doorstep Doorstep(string id) =>
        Doorsteps.TryGetValue(id, out var d) ? d : throw new KeyNotFoundException($"The city has no doorstep '{id}'.");
}

/// <summary>Where things are on the grid; pure arithmetic over <see cref="CityPlan"/>.</summary>
public static class CityGeometry
{
    public const float HalfRoad = CityPlan.RoadWidth / 2;
    /// <summary>Half the inside of a block, up to the pavement.</summary>
    public const float HalfBlock = CityPlan.BlockPitch / 2 - HalfRoad - CityPlan.PavementWidth;
    /// <summary>How far right of the road's centre line a lane's middle lies.</summary>
    public const float LaneOffset = CityPlan.RoadWidth / 4;
    /// <summary>How much larger a block is than the 64 m block its contents were first laid out on.</summary>
    public const float BlockScale = HalfBlock / 32f;

    public static float HalfCity => CityPlan.Columns * CityPlan.BlockPitch / 2;
    public static float WallDistance => HalfCity + HalfRoad + CityPlan.PavementWidth + CityPlan.Verge;

    /// <summary>Centre of a block; column 0 is west, row 0 is south.</summary>
    public static Vector3 BlockCentre(int column, int row) => new(
        (column - (CityPlan.Columns - 1) / 2f) * CityPlan.BlockPitch, 0,
        (row - (CityPlan.Rows - 1) / 2f) * CityPlan.BlockPitch);

    /// <summary>The x of the road lines, west to east (one more than the columns).</summary>
    public static float RoadX(int i) => (i - CityPlan.Columns / 2f) * CityPlan.BlockPitch;
    public static float RoadZ(int j) => (j - CityPlan.Rows / 2f) * CityPlan.BlockPitch;

    /// <summary>A junction by its road indices.</summary>
    public static Vector3 Junction(int i, int j) => new(RoadX(i), 0, RoadZ(j));

    public static IReadOnlyList<Vector4> RoadStrips { get; } = BuildStrips();

    /// <summary>The yaw (degrees) that faces into a block from its side N, S, E or W.</summary>
    public static float InwardYaw(char side) => side switch
    {
        'N' => 180f,
        'S' => 0f,
        'E' => 270f,
        'W' => 90f,
        _ => throw new ArgumentException($"'{side}' is not a side (N, S, E or W)."),
    };

    /// <summary>A point on a block's edge (where yard meets pavement), <paramref name="along"/> metres along it (x for N/S, z for E/W).</summary>
    public static Vector3 EdgePoint(int column, int row, char side, float along)
    {
        var c = BlockCentre(column, row);
        return side switch
        {
            'N' => c + new Vector3(along, 0, HalfBlock),
            'S' => c + new Vector3(along, 0, -HalfBlock),
            'E' => c + new Vector3(HalfBlock, 0, along),
            'W' => c + new Vector3(-HalfBlock, 0, along),
            _ => throw new ArgumentException($"'{side}' is not a side (N, S, E or W)."),
        };
    }

    public static Vector3 Heading(float yaw) => new(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));

    private static List<Vector4> BuildStrips()
    {
        var strips = new List<Vector4>();
        var reach = HalfCity + HalfRoad;
        for (var i = 0; i <= CityPlan.Columns; i++)
            strips.Add(new Vector4(RoadX(i) - HalfRoad, -reach, RoadX(i) + HalfRoad, reach));
        for (var j = 0; j <= CityPlan.Rows; j++)
            strips.Add(new Vector4(-reach, RoadZ(j) - HalfRoad, reach, RoadZ(j) + HalfRoad));
        return strips;
    }
}
