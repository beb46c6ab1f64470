using System.Numerics;
using PizzaRush.Platform;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Traffic;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// The ground every traffic way covers: the footprints of its largest hull and of each of its
/// kinds' sensors, one pose every metre all the way round, worked out from the plan as the
/// builder lays it.
/// </summary>
internal sealed record TrafficSweep(string Way, List<Footprint> Hulls, List<Footprint> Sensors)
{
    private const float Step = 1f;

    public static List<TrafficSweep> All()
    {
        var (loops, lines) = TrafficBuilder.Check();
        var sweeps = new List<TrafficSweep>();
        for (var r = 0; r < loops.Length; r++)
        {
            var route = TrafficPlan.Routes[r];
            var shapes = route.Vehicles.Select(v => TrafficBuilder.ShapeOf(v.Kind)).Distinct().ToList();
            var widest = new Vector3(shapes.Max(s => s.Size.X), 0, shapes.Max(s => s.Size.Z));
            sweeps.Add(Along(route.Name, new SplinePath(loops[r], closed: true), widest, shapes, fixedYaw: null));
        }
        for (var t = 0; t < lines.Length; t++)
            sweeps.Add(Along(TrafficPlan.Trams[t].Name, new SplinePath(lines[t], closed: true), TramModel.Shape.Size, [TramModel.Shape], fixedYaw: 90f));
        return sweeps;
    }

    private static TrafficSweep Along(string way, SplinePath path, Vector3 hull, List<TrafficShape> shapes, float? fixedYaw)
    {
        var hulls = new List<Footprint>();
        var sensors = new List<Footprint>();
        for (var d = 0f; d < path.Length; d += Step)
        {
            var p = path.PointAt(d);
            var heading = path.DirectionAt(d);
            var yaw = fixedYaw ?? MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
            hulls.Add(Footprint.Rect(p, hull.X, hull.Z, yaw, $"{way} at ({p.X:0}, {p.Z:0})"));
            foreach (var shape in shapes)
            {
                var (size, centre) = TrafficBuilder.SensorBox(shape, tram: fixedYaw is not null);
                sensors.Add(Footprint.Rect(p + forward * centre.Z, size.X, size.Z, yaw, $"{way} at ({p.X:0}, {p.Z:0})"));
            }
        }
        return new TrafficSweep(way, hulls, sensors);
    }
}

/// <summary>Footprints bucketed by where they are, for finding the ones near another quickly.</summary>
internal sealed class FootprintGrid
{
    private const float Cell = 24f;
    private readonly Dictionary<(int, int), List<Footprint>> _cells = new();

    public FootprintGrid(IEnumerable<Footprint> footprints)
    {
        foreach (var f in footprints)
        {
            var key = Key(f.Centre);
            if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = [];
            list.Add(f);
        }
    }

    /// <summary>Those that overlap <paramref name="f"/> (none may be larger than a cell across).</summary>
    public IEnumerable<Footprint> Overlapping(Footprint f)
    {
        var (x, z) = Key(f.Centre);
        for (var dx = -1; dx <= 1; dx++)
        for (var dz = -1; dz <= 1; dz++)
            if (_cells.TryGetValue((x + dx, z + dz), out var list))
                foreach (var other in list)
                    if (f.Overlaps(other)) yield return other;
    }

    private static (int, int) Key(Vector2 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell));
}
