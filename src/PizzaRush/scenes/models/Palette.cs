/*
 * Creates each material once and exposes it through a static field that model builders pass to
 * their parts. Because builders name the field instead of making their own material, a colour
 * edited here changes on every part that uses it. Materials with equal colours are still separate
 * entries, so editing one leaves its lookalikes alone.
 */
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>The materials the models and the city share, so the renderer can batch by material.</summary>
public static class Palette
{
    // Vehicle skins: what LoadPlayer swaps in for vehicle numbers 1 to 4.
    public static readonly Material PizzaRed = new("PizzaRed", new Color(214, 48, 38));
    public static readonly Material PizzaOrange = new("PizzaOrange", new Color(242, 132, 30));
    public static readonly Material PatrolBlue = new("PatrolBlue", new Color(40, 84, 176));
    public static readonly Material TaxiYellow = new("TaxiYellow", new Color(246, 200, 40));

    public static readonly Material Tyre = new("Tyre", new Color(28, 28, 30));
    public static readonly Material Hub = new("Hub", new Color(190, 192, 198));
    public static readonly Material Chrome = new("Chrome", new Color(210, 214, 220));
    public static readonly Material Glass = new("Glass", new Color(60, 90, 120));
    public static readonly Material Trim = new("Trim", new Color(38, 40, 46));
    public static readonly Material Seat = new("Seat", new Color(50, 36, 30));
    public static readonly Material Cream = new("Cream", new Color(250, 240, 214));

    /// <summary>
    /// The plough uses this on plain boxes, which add no point light; its tail lamps go through
    /// ModelKit.Lamp, which does.
    /// </summary>
    public static readonly Material HeadLamp = new("HeadLamp", new Color(255, 250, 210), Emissive: true);
    /// <summary>
    /// ModelKit.Lamp copies the material's colour into the point light it adds, so a new colour
    /// here also tints the light around the plough's tail lamps.
    /// </summary>
    public static readonly Material TailLamp = new("TailLamp", new Color(255, 40, 30), Emissive: true);
    public static readonly Material BrakeLamp = new("BrakeLamp", new Color(255, 120, 30), Emissive: true);
    /// <summary>
    /// Also colours the marker poles at the ends of the plough's blade, so a change made for sirens
    /// shows there too.
    /// </summary>
    public static readonly Material SirenRed = new("SirenRed", new Color(255, 40, 40), Emissive: true);
    public static readonly Material SirenBlue = new("SirenBlue", new Color(50, 110, 255), Emissive: true);
    public static readonly Material ArrowGlow = new("ArrowGlow", new Color(255, 214, 40), Emissive: true);
    /// <summary>The arrow's shaft, darker than the blinking chevrons so they still read as the lit ones.</summary>
    public static readonly Material ArrowShaft = new("ArrowShaft", new Color(225, 120, 20), Emissive: true);

    // People.
    public static readonly Material Skin = new("Skin", new Color(230, 180, 140));
    public static readonly Material SkinDark = new("SkinDark", new Color(150, 100, 70));
    /// <summary>
    /// FigureModel.Build takes shirt and skin as arguments but always uses these jeans and the
    /// shoes below, so a change to either reaches every figure it builds.
    /// </summary>
    public static readonly Material Jeans = new("Jeans", new Color(50, 70, 120));
    public static readonly Material Shoes = new("Shoes", new Color(40, 30, 26));
    public static readonly Material CourierShirt = new("CourierShirt", new Color(214, 48, 38));
    /// <summary>
    /// Covers both the crown and the brim of a figure built with a cap; such a figure gets no hair
    /// part.
    /// </summary>
    public static readonly Material CourierCap = new("CourierCap", new Color(250, 190, 40));
    public static readonly Material[] CustomerShirts =
    [
        new("ShirtGreen", new Color(70, 160, 90)),
        new("ShirtPurple", new Color(130, 80, 170)),
        new("ShirtTeal", new Color(40, 150, 160)),
        new("ShirtPink", new Color(230, 120, 160)),
        new("ShirtGrey", new Color(140, 140, 150)),
    ];
    /// <summary>
    /// The fallback when FigureModel.Build is given no hair material.
    /// </summary>
    public static readonly Material Hair = new("Hair", new Color(60, 40, 26));
    public static readonly Material ChefWhite = new("ChefWhite", new Color(245, 245, 240));

    // Pizza box and sign.
    public static readonly Material Cardboard = new("Cardboard", new Color(205, 160, 100));
    /// <summary>
    /// Same red as PizzaRed and CourierShirt but a separate material, so changing that red
    /// everywhere takes an edit to all three.
    /// </summary>
    public static readonly Material BoxLabel = new("BoxLabel", new Color(214, 48, 38));
    public static readonly Material PizzaCrust = new("PizzaCrust", new Color(222, 160, 70));
    public static readonly Material PizzaCheese = new("PizzaCheese", new Color(250, 206, 70));
    public static readonly Material Pepperoni = new("Pepperoni", new Color(180, 40, 30));

    // Delivery markers.
    public static readonly Material RingGlow = new("RingGlow", new Color(255, 210, 40), Emissive: true);
    /// <summary>
    /// The fourth colour value is alpha: 90 of 255 is about 35% opaque, so the ground still shows
    /// through.
    /// </summary>
    public static readonly Material RingFloor = new("RingFloor", new Color(255, 210, 40, 90), Emissive: true);
    public static readonly Material RingWall = new("RingWall", new Color(255, 214, 60, 95), Emissive: true);
    // The beams are beacons: the renderer shows them at any distance and never fogs them.
    public static readonly Material Beam = new("Beam", new Color(255, 214, 60, 90), Emissive: true) { Beacon = true };
    /// <summary>
    /// Leaves out alpha, unlike the translucent Beam, and sets Beacon for itself, since the flag
    /// belongs to each material.
    /// </summary>
    public static readonly Material BeamCore = new("BeamCore", new Color(255, 236, 130), Emissive: true) { Beacon = true };
    /// <summary>
    /// The green pickup set repeats the yellow ring set part for part, with the same alphas of 90
    /// for floor and beam and 95 for wall; keep the two in step when adjusting translucency.
    /// </summary>
    public static readonly Material PickupGlow = new("PickupGlow", new Color(80, 220, 120), Emissive: true);
    public static readonly Material PickupFloor = new("PickupFloor", new Color(80, 220, 120, 90), Emissive: true);
    public static readonly Material PickupWall = new("PickupWall", new Color(90, 240, 140, 95), Emissive: true);
    public static readonly Material PickupBeam = new("PickupBeam", new Color(90, 240, 140, 90), Emissive: true) { Beacon = true };
    public static readonly Material PickupBeamCore = new("PickupBeamCore", new Color(160, 255, 190), Emissive: true) { Beacon = true };
}
