using PizzaRush.Scenes.Missions;

namespace PizzaRush.Scenes.Menus;

/// <summary>One mission on the mode screen: its button text, icon, the line under its name, and the operation (with its argument) its button calls.</summary>
internal sealed record MissionEntry(string Name, string Blurb, string Icon, string Button, string Operation, Mission Mission, string? Argument = null);

/// <summary>One vehicle as the choice screens present it; ratings run 0..1.</summary>
internal sealed record VehicleEntry(string Name, string Blurb, float Speed, float Handling, float Cargo);

/// <summary>The words and pictures of the menu screens, kept apart from how they are laid out.</summary>
internal static class MenuContent
{
    /// <summary>The card of every listed mission that has one, as its builder gives it.</summary>
    public static MissionEntry[] Missions => [.. MissionBuilders.All.Where(static b => b.Card is not null).Select(static b => Entry(b, b.Card!))];

    /// <summary>A card with no operation of its own calls the mode screen's "toMission" with the mission's word.</summary>
    private static MissionEntry Entry(IMissionBuilder builder, ModeCard card) => card.Operation is { } own
        ? new(card.Name, card.Blurb, card.Icon, card.Button, own, builder.Mission)
        : new(card.Name, card.Blurb, card.Icon, card.Button, nameof(Frontend.ModeSelection.toMission), builder.Mission, builder.CommandWord);

    public static MissionLook Look(Mission mission) => MissionBuilders.Find(mission)?.Look ?? MissionBuilders.All[0].Look;

    /// <summary>The garage's slot 1 (the garbage truck) then slot 2 (the snow plough).</summary>
    public static readonly VehicleEntry[] ServiceVehicles =
    [
        new("Garbage Truck", "Lifts every bin in town; mind the traffic, each bump costs time.", 0.45f, 0.5f, 1.0f),
        new("Snow Plough", "Its blade clears the snowy streets pile by pile.", 0.5f, 0.6f, 0.8f),
    ];

    /// <summary>Vehicle 1 then vehicle 2.</summary>
    public static readonly VehicleEntry[] Vehicles =
    [
        new("Pizza Car", "Roomy and steady: carries the big orders.", 0.7f, 0.6f, 1.0f),
        new("Pizza Bike", "Quick and nimble: slips through traffic.", 0.9f, 0.9f, 0.45f),
    ];
}
