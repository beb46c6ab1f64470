using System.Globalization;
using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Walkers;

/// <summary>
/// Reads the spots of <see cref="WalkerPaths"/>. A spot is one of:
/// - "J{i}{j}{NE|NW|SE|SW}": the pavement corner on that side of junction (i, j), roads counted
///   from the west and the south from 0; a walker between two corners of a junction uses its crossing.
/// - "B{c}{r}{N|S|E|W}{along}[/{in}]": on the pavement of block (c, r) on that side, along metres
///   from the block's middle (east or north positive), in metres out from the block's edge (0 to 3,
///   1.5 by default: the middle of the pavement).
/// - "P{c}{r}:{x},{z}": a point inside park block (c, r), x and z metres from its middle.
/// </summary>
public static class WalkerSpot
{
    public const string Forms = "J{i}{j}{NE|NW|SE|SW}, B{c}{r}{N|S|E|W}{along}[/{in}] or P{c}{r}:{x},{z}";
    private const float CornerSetOff = CityGeometry.HalfRoad + CityPlan.PavementWidth / 2;
    private const float PavementMiddle = CityPlan.PavementWidth / 2;

    /// <summary>The point a spot names, on the ground; null with <paramref name="problem"/> when it names none.</summary>
    public static Vector3? Parse(string spot, out string problem)
    {
        problem = "";
        if (spot.Length >= 5 && spot[0] == 'J' && Digit(spot[1], CityPlan.Columns, out var i) && Digit(spot[2], CityPlan.Rows, out var j)
            && spot.Length == 5 && spot[3] is 'N' or 'S' && spot[4] is 'E' or 'W')
        {
            var corner = CityGeometry.Junction(i, j) + new Vector3(spot[4] == 'E' ? CornerSetOff : -CornerSetOff, 0, spot[3] == 'N' ? CornerSetOff : -CornerSetOff);
            return Checked(corner, spot, out problem);
        }
        if (spot.Length >= 5 && spot[0] == 'B' && Block(spot, out var column, out var row) && "NSEW".Contains(spot[3]))
        {
            var rest = spot[4..].Split('/');
            var inset = PavementMiddle;
            if (rest.Length <= 2 && Number(rest[0], out var along) && (rest.Length == 1 || Number(rest[1], out inset)))
            {
                if (MathF.Abs(along) > CityGeometry.HalfBlock + CityPlan.PavementWidth || inset < 0 || inset > CityPlan.PavementWidth)
                {
                    problem = $"'{spot}' lies off its pavement (along at most {CityGeometry.HalfBlock + CityPlan.PavementWidth} m, in from 0 to {CityPlan.PavementWidth} m)";
                    return null;
                }
                var side = spot[3];
                var outward = -CityGeometry.Heading(CityGeometry.InwardYaw(side));
                return Checked(CityGeometry.EdgePoint(column, row, side, along) + outward * inset, spot, out problem);
            }
        }
        if (spot.Length >= 6 && spot[0] == 'P' && Block(spot, out column, out row) && spot[3] == ':')
        {
            var xz = spot[4..].Split(',');
            if (xz.Length == 2 && Number(xz[0], out var x) && Number(xz[1], out var z))
            {
                if (!Walkway.IsPark(CityPlan.KindAt(column, row)))
                {
                    problem = $"'{spot}': block ({column}, {row}) is '{CityPlan.KindAt(column, row)}', not a park";
                    return null;
                }
                return Checked(CityGeometry.BlockCentre(column, row) + new Vector3(x, 0, z), spot, out problem);
            }
        }
        problem = $"'{spot}' is not a spot ({Forms})";
        return null;
    }

    private static Vector3? Checked(Vector3 p, string spot, out string problem)
    {
        var ground = Walkway.At(p);
        problem = ground is Ground.Pavement or Ground.Park ? "" : $"'{spot}' at ({p.X:0.#}, {p.Z:0.#}) is not on a pavement or in a park ({ground})";
        return problem.Length == 0 ? p with { Y = Walkway.Height(ground) } : null;
    }

    private static bool Block(string spot, out int column, out int row)
    {
        row = 0;
        return Digit(spot[1], CityPlan.Columns - 1, out column) & Digit(spot[2], CityPlan.Rows - 1, out row);
    }

    private static bool Digit(char c, int max, out int value)
    {
        value = c - '0';
        return value >= 0 && value <= max;
    }

    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
