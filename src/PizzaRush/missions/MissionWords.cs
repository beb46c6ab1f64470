namespace PizzaRush.Scenes.Missions;

/// <summary>Where the complete screen's vehicle button leads.</summary>
internal enum RideChoice { None, CarOrBike, Garage }

/// <summary>One line of the controls card: the keys (bindings in braces, read by the card's hints) and what they do.</summary>
internal readonly record struct ControlLine(string Keys, string What);

/// <summary>
/// How the screens every mission shares speak in one mission: the controls card's heading, lines
/// and goal, the objective dialog's emblem, the caption over the distance to the guide arrow's
/// target, and the messages of the pause, complete, fail and
/// leave screens. <see cref="Rides"/> is which vehicle choice the complete screen offers: the
/// car and the bike, the garage of the service trucks, or none for a mission with one ride of
/// its own and nothing to swap it for.
/// </summary>
internal sealed record MissionWords(
    string CardHeading, IReadOnlyList<ControlLine> CardLines, string CardGoal, string DialogIcon, string TargetCaption,
    string Pause, string Complete, string FailTitle, string Fail, string Confirm, RideChoice Rides = RideChoice.Garage)
{
    /// <summary>The card's lines for anything driven on the road: the car, the bike and the service trucks.</summary>
    public static readonly ControlLine[] DrivingLines =
    [
        new("{Accelerate*}", "Accelerate"), new("{Brake*}", "Brake, Again to Reverse"), new("{SteerLeft} {SteerRight}", "Steer"), new("{Handbrake}", "Handbrake"),
        new("{Pause*}", "Pause"), new("{Rescue}", "Rescue"), new("{ControlsCard}", "This Card Again"),
    ];

    /// <summary>What the fail screen offers, the same in every mission.</summary>
    public const string TryAgain = "Try again, or skip the level with a video.";
}
