namespace PizzaRush.Scenes.City;

/// <summary>
/// The city as a designer tunes it. Keys:
/// - <see cref="Blocks"/>: one letter a block, rows from north (top) to south, columns west to east.
///   H houses with front yards (the delivery doors), F flats, O office towers, S shops with a car
///   park, G park, T park with the TV tower, L plaza with the clock tower, W park with the big
///   wheel, P the pizza shop every level starts from, p a branch pizza shop (pick-ups).
/// - <see cref="ShopFronts"/>: which street each pizza shop faces (N, S, E or W), by block.
/// - The pitch, road and pavement widths in metres; roads run between all blocks and round the
///   outside, two lanes each, and a wall closes the city beyond the outer pavement.
/// </summary>
public static class CityPlan
{
    public const float BlockPitch = 96f;
    public const float RoadWidth = 10f;
    public const float PavementWidth = 3f;
    /// <summary>Grass between the outer pavement and the city wall.</summary>
    public const float Verge = 12f;

    public static readonly string[] Blocks =
    [
        "HHFOFHH",
        "pFOOOLH",
        "HHFOFHH",
        "HSGTGSp",
        "HFSFSFH",
        "HHSPSHH",
        "HHHGHHW",
    ];

    /// <summary>The street each pizza shop faces, keyed by (column, row from south).</summary>
    public static readonly Dictionary<(int Column, int Row), char> ShopFronts = new()
    {
        [(3, 1)] = 'N',
        [(0, 5)] = 'E',
        [(6, 3)] = 'W',
    };

    /// <summary>The block of the shop every delivery level starts from.</summary>
    public static readonly (int Column, int Row) HeadShop = (3, 1);

    public static int Columns => Blocks[0].Length;
    public static int Rows => Blocks.Length;

    /// <summary>The block letter at a column and a row counted from the south.</summary>
    public static char KindAt(int column, int row) => Blocks[Rows - 1 - row][column];
}
