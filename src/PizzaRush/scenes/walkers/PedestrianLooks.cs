/*
 * Turns a number into a shirt, skin and hair by remainder lookup in three static material tables,
 * so equal numbers give equal looks.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Walkers;

/// <summary>What a passer-by wears, picked by a number so a crowd varies and every run looks the same.</summary>
public readonly record struct PedestrianLook(Material Shirt, Material Skin, Material Hair)
{
    /// <summary>
    /// Looked up by position, so inserting or reordering entries changes who wears what.
    /// </summary>
    private static readonly Material[] Shirts =
    [
        .. Palette.CustomerShirts,
        new("ShirtMustard", new Color(214, 170, 50)),
        new("ShirtNavy", new Color(44, 58, 100)),
        new("ShirtCoral", new Color(236, 110, 90)),
        new("ShirtOlive", new Color(112, 124, 60)),
        new("ShirtWhite", new Color(232, 232, 226)),
    ];

    private static readonly Material[] Skins = [Palette.Skin, Palette.SkinDark, new("SkinOlive", new Color(196, 146, 104))];

    private static readonly Material[] Hairs =
    [
        Palette.Hair, new("HairBlack", new Color(28, 24, 22)), new("HairBlond", new Color(214, 180, 100)),
        new("HairGrey", new Color(170, 170, 168)), new("HairRed", new Color(150, 70, 36)),
    ];

    /// <summary>
    /// Skin moves on every third number and hair every second: 7 gives skin 2 (SkinOlive) and hair
    /// 3 (HairGrey). Keep n non-negative, since a negative remainder is no valid index.
    /// </summary>
    public static PedestrianLook Pick(int n) => new(Shirts[n % Shirts.Length], Skins[n / 3 % Skins.Length], Hairs[n / 2 % Hairs.Length]);
}
