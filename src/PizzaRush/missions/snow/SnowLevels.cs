using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// One snow-plough level: the streets it snowed on, as runs of road from one junction to the next
/// (road indices i west to east, j south to north), each run heaped with piles in both lanes. The
/// plough starts at the beginning of the first run, heading along it.
/// </summary>
public sealed record SnowLevel(int Number, string Name, float TimeLimit, string Objective, ((int I, int J) From, (int I, int J) To)[] Runs, int Piles)
    : MissionLevel(Number, Name, TimeLimit, Objective)
{
    public override IReadOnlyList<LevelGoal> Asks { get; } = [new(SnowLevels.PileCleared, Piles)];
}

/// <summary>The snow-plough level: the houses in the city's north-west corner, snowed in.</summary>
public static class SnowLevels
{
    /// <summary>The blade asks for the level's end on the pile after the one that brings the slider to 100: the 102nd.</summary>
    public const int PilesToClear = 102;

    /// <summary>A snow pile the blade has met.</summary>
    public static readonly LevelEvent PileCleared = new("pile cleared");

    public static readonly SnowLevel[] All =
    [
        new(1, "Snowed In", 330f, $"Clear {PilesToClear} Piles of Snow from the Streets",
            [((0, 6), (1, 6)), ((1, 6), (2, 6)), ((2, 6), (2, 7)), ((2, 7), (1, 7)), ((1, 7), (0, 7)), ((0, 7), (0, 6)), ((1, 6), (1, 7))], PilesToClear),
    ];

    public static readonly LevelTable Table = new(Mission.SnowPlough, All);

    /// <summary>Metres between piles along a lane, and the stretch kept clear by each junction.</summary>
    public const float Spacing = 8f;
    public const float JunctionClear = 10f;

    /// <summary>Where the plough starts: in the first run's near lane, just out of its first junction.</summary>
    public static (Vector3 Position, float Yaw) Start(SnowLevel level)
    {
        var (from, to) = level.Runs[0];
        var (a, b) = (CityGeometry.Junction(from.I, from.J), CityGeometry.Junction(to.I, to.J));
        var heading = Vector3.Normalize(b - a);
        var right = new Vector3(heading.Z, 0, -heading.X);
        return (a + heading * (CityGeometry.HalfRoad + 4f) + right * CityGeometry.LaneOffset, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
    }
}
