using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.World;

namespace PizzaRush.Scenes.Walkers;

/// <summary>A walker path of the table made ready to build: its spots as points and the crossings its legs use.</summary>
public sealed record WalkerPlan(WalkerPath Path, Vector3[] Points, Crossing[] Crossings)
{
    /// <summary>How close to anything a walker's middle may pass, metres.</summary>
    public const float Clearance = 0.3f;
    private const float SampleStep = 0.25f;

    /// <summary>Checks every entry of <paramref name="table"/>; the first bad one fails naming its path and key.</summary>
    public static List<WalkerPlan> Check(IReadOnlyList<WalkerPath> table, WalkwayObstacles obstacles, string objectPath)
    {
        var plans = new List<WalkerPlan>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in table)
        {
            SceneBuildException Bad(string key, string problem) => new(GameScenes.GamePlay, $"{objectPath}/{path.Name}", $"WalkerPath.{key}", problem);
            if (string.IsNullOrWhiteSpace(path.Name) || !names.Add(path.Name)) throw Bad("Name", $"'{path.Name}' is empty or used twice");
            if (path.Speed is not (>= 0.5f and <= 2.5f)) throw Bad("Speed", $"{path.Speed} m/s is not a walking pace (0.5 to 2.5)");
            var spots = path.Spots.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var least = path.Mode == WalkMode.Reverse ? 3 : 2;
            if (spots.Length < least) throw Bad("Spots", $"a {path.Mode} path needs at least {least} spots, it has {spots.Length}");
            if (path.Figures < 1 || path.Figures > spots.Length || path.Mode == WalkMode.Forward && path.Figures != 1)
                throw Bad("Figures", path.Mode == WalkMode.Forward
                    ? $"a Forward path takes one figure (the next would stop inside the first), not {path.Figures}"
                    : $"{path.Figures} figures on {spots.Length} spots: from 1 to one a spot");

            var points = new Vector3[spots.Length];
            for (var i = 0; i < spots.Length; i++)
                points[i] = WalkerSpot.Parse(spots[i], out var problem) ?? throw Bad($"Spots[{i}]", problem);

            var crossings = new List<Crossing>();
            foreach (var (a, b) in Legs(path.Mode, spots.Length))
            {
                var problem = Leg(points[a], points[b], obstacles, crossings);
                if (problem is not null) throw Bad($"Spots[{a}] to [{b}]", $"{spots[a]} to {spots[b]} {problem}");
            }
            plans.Add(new WalkerPlan(path, points, crossings.ToArray()));
        }
        return plans;
    }

    /// <summary>The legs a mode walks: each to the next; a loop closed; or every spot to every other.</summary>
    public static IEnumerable<(int From, int To)> Legs(WalkMode mode, int count)
    {
        if (mode == WalkMode.Random)
        {
            for (var a = 0; a < count; a++)
            for (var b = a + 1; b < count; b++)
                yield return (a, b);
            yield break;
        }
        for (var a = 0; a + 1 < count; a++) yield return (a, a + 1);
        if (mode == WalkMode.Reverse) yield return (count - 1, 0);
    }

    /// <summary>Walks a leg in small steps; what is wrong with it, or null. Adds the crossings it uses.</summary>
    public static string? Leg(Vector3 start, Vector3 end, WalkwayObstacles obstacles, List<Crossing>? crossings)
    {
        var length = Vector3.Distance(start with { Y = 0 }, end with { Y = 0 });
        var steps = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
        for (var s = 0; s <= steps; s++)
        {
            var p = Vector3.Lerp(start, end, s / (float)steps);
            var ground = Walkway.At(p);
            if (ground == Ground.Road) return $"cuts across the road off the crossings at ({p.X:0.#}, {p.Z:0.#})";
            if (ground == Ground.Off) return $"leaves the walkway at ({p.X:0.#}, {p.Z:0.#}), into a block or through a park's hedge";
            if (obstacles.Blocking(p, Clearance) is { } thing) return $"runs into {thing} at ({p.X:0.#}, {p.Z:0.#})";
            if (ground == Ground.Crossing && crossings is not null && Walkway.CrossingAt(p, out var crossing) && !crossings.Contains(crossing))
                crossings.Add(crossing);
        }
        return null;
    }
}
