namespace PizzaRush.Scenes.Menus;

/// <summary>One mission on the mode screen: its button text, icon, the line under its name, and the mission its button starts.</summary>
internal sealed record MissionEntry(string Name, string Blurb, string Icon, string Button, string Operation, Mission Mission);

/// <summary>How a mission presents itself above its levels: its title and emblem, and the line its level's loading cover shows.</summary>
internal sealed record MissionLook(string Title, string Icon, string Loading);

/// <summary>One vehicle as the choice screens present it; ratings run 0..1.</summary>
internal sealed record VehicleEntry(string Name, string Blurb, float Speed, float Handling, float Cargo);

/// <summary>The words and pictures of the menu screens, kept apart from how they are laid out.</summary>
internal static class MenuContent
{
    public static readonly MissionEntry[] Missions =
    [
        new("Pizza Delivery", "Race the clock across town and deliver every pizza while it is hot.", "pizza", "Deliver pizzas", "toPizzaDelivery", Mission.PizzaDelivery),
        new("Wolf Mission", "Roam the woods as a wolf: hunt rabbits and face the bears.", "paw", "Play wolf", "toWolfMission", Mission.Wolf),
        new("Service Vehicles", "Drive the garbage truck and the snow plough to keep the city clean.", "truck", "Play service", "toServiceMission", Mission.GarbageTruck),
    ];

    public static MissionLook Look(Mission mission) => mission switch
    {
        Mission.Wolf => new("Wolf Mission", "paw", "Into the woods..."),
        Mission.GarbageTruck => new("Garbage Truck", "truck", "Starting your shift..."),
        Mission.SnowPlough => new("Snow Plough", "snow", "Warming up the plough..."),
        _ => new("Pizza Delivery", "pizza", "Heating the oven..."),
    };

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
