using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// The wild district the wolf levels are played in, as a map of square cells seen from above
/// (north, +Z, at the top), <see cref="CellSize"/> metres a side, the middle cell at the origin.
/// Each character is a kind of ground:
/// <list type="bullet">
/// <item><c>F</c> forest: trees a wolf and a bear weave between;</item>
/// <item><c>M</c> meadow: open grass with flowers, where the hares graze;</item>
/// <item><c>R</c> rocks: boulders round a bare knoll, where a howl zone can stand;</item>
/// <item><c>.</c> clearing: short grass and the odd bush;</item>
/// <item><c>D</c> the den: a mound of rock with its mouth to the north, where every level starts.</item>
/// </list>
/// A wall of cliffs stops the wolf at the map's edge; the outer ring of cells must be forest, so
/// the cliffs stand among trees.
/// </summary>
public static class WildPlan
{
    public const float CellSize = 40f;
    public const string Kinds = "FMR.D";

    public static readonly string[] Cells =
    [
        "FFFFFFFFF",
        "FMMFRFMMF",
        "FMMFFFMMF",
        "FFF...FRF",
        "FRF.D.FFF",
        "FFF...FFF",
        "FMMFFRMMF",
        "FMMFRFMMF",
        "FFFFFFFFF",
    ];

    public static int Columns => Cells[0].Length;
    public static int Rows => Cells.Length;
    public static float HalfWidth => Columns * CellSize / 2f;
    public static float HalfDepth => Rows * CellSize / 2f;

    public static char KindAt(int column, int row) => Cells[row][column];

    /// <summary>The middle of a cell on the ground.</summary>
    public static Vector3 CentreOf(int column, int row) =>
        new((column - (Columns - 1) / 2f) * CellSize, 0f, ((Rows - 1) / 2f - row) * CellSize);

    /// <summary>The cell a point of the ground lies in, or null off the map.</summary>
    public static (int Column, int Row)? CellAt(Vector3 point)
    {
        var column = (int)MathF.Floor(point.X / CellSize + Columns / 2f);
        var row = (int)MathF.Floor(Rows / 2f - point.Z / CellSize);
        return column >= 0 && column < Columns && row >= 0 && row < Rows ? (column, row) : null;
    }

    /// <summary>Where the den's mouth opens: the wolf starts here, facing north.</summary>
    public static Vector3 DenMouth
    {
        get
        {
            for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                if (KindAt(column, row) == 'D') return CentreOf(column, row) + new Vector3(0, 0, 9f);
            return Vector3.Zero;
        }
    }

    /// <summary>Checks the map (or another drawn the same way); a clear message names the bad entry.</summary>
    public static void Validate(IReadOnlyList<string>? cells = null)
    {
        cells ??= Cells;
        const string scene = "GamePlay";
        var (rows, columns) = (cells.Count, cells[0].Length);
        var dens = 0;
        for (var row = 0; row < rows; row++)
        {
            if (cells[row].Length != columns)
                throw new SceneBuildException(scene, "Wild", $"WildPlan.Cells[{row}]", $"has {cells[row].Length} cells, the first row has {columns}");
            for (var column = 0; column < columns; column++)
            {
                var kind = cells[row][column];
                if (!Kinds.Contains(kind))
                    throw new SceneBuildException(scene, "Wild", $"WildPlan.Cells[{row}]", $"'{kind}' is not a kind of ground ({Kinds})");
                var edge = row == 0 || column == 0 || row == rows - 1 || column == columns - 1;
                if (edge && kind != 'F')
                    throw new SceneBuildException(scene, "Wild", $"WildPlan.Cells[{row}]", $"cell {column} is on the edge and must be forest, not '{kind}'");
                if (kind == 'D') dens++;
            }
        }
        if (dens != 1) throw new SceneBuildException(scene, "Wild", "WildPlan.Cells", $"needs exactly one den ('D'), has {dens}");
    }
}
