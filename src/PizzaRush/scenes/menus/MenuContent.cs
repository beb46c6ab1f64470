using System.Numerics;

namespace PizzaRush.Scenes.Menus;

/// <summary>One mission on the mode screen: its button text, icon, and the line under its name.</summary>
internal sealed record MissionEntry(string Name, string Blurb, string Icon, string Button, string Operation, bool Ready);

/// <summary>One vehicle as the choice screens present it; ratings run 0..1.</summary>
internal sealed record VehicleEntry(string Name, string Blurb, float Speed, float Handling, float Cargo);

/// <summary>
/// One level card: a name, and the route drawn on its little map, in world metres on the ground
/// plane (x right, z up on the map): where the ride starts, the drop-offs, and the pick-ups.
/// </summary>
internal sealed record LevelCard(string Name, Vector2 Start, Vector2[] Drops, Vector2[] Pickups);

/// <summary>The words and pictures of the menu screens, kept apart from how they are laid out.</summary>
internal static class MenuContent
{
    public static readonly MissionEntry[] Missions =
    [
        new("Pizza Delivery", "Race the clock across town and deliver every pizza while it is hot.", "pizza", "Deliver pizzas", "toPizzaDelivery", true),
        new("Wolf Mission", "Roam the woods as a wolf: hunt rabbits and face the bears.", "star", "Play wolf", "toWolfMission", false),
        new("Service Vehicles", "Drive the garbage truck and the snow plough to keep the city clean.", "gear", "Play service", "toServiceMission", false),
    ];

    /// <summary>Vehicle 1 then vehicle 2.</summary>
    public static readonly VehicleEntry[] Vehicles =
    [
        new("Pizza Car", "Roomy and steady: carries the big orders.", 0.7f, 0.6f, 1.0f),
        new("Pizza Bike", "Quick and nimble: slips through traffic.", 0.9f, 0.9f, 0.45f),
    ];

    /// <summary>The map shows this square of the town; roads every <see cref="MapRoadPitch"/> metres.</summary>
    public const float MapHalfSize = 108f;
    public const float MapRoadPitch = 36f;

    public static readonly LevelCard[] Levels =
    [
        new("First Slice", new(-90, -90), [new(-18, -54), new(54, -18)], []),
        new("Lunch Rush", new(-90, 90), [new(18, 54), new(90, -18)], []),
        new("Triple Topping", new(0, -90), [new(-54, 18), new(54, 54), new(-90, 90)], []),
        new("Long Haul", new(-90, -90), [new(90, 90)], []),
        new("Downtown Loop", new(90, -90), [new(18, -18), new(-54, 54)], []),
        new("Pick-up Party", new(-90, 0), [new(18, 90)], [new(90, 18)]),
        new("Double Back", new(0, 90), [new(-54, -18), new(54, -54)], [new(-90, -90)]),
        new("Grand Finale", new(90, 90), [new(-18, 18), new(-90, -54)], [new(54, -90), new(0, -18)]),
    ];
}
