namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// When things happen in the cut-scenes, in seconds from the moment a slot is switched on.
/// The intro is on from the start of the level and handed over at 4.0 s under the fade. A
/// delivery slot is on from 1.3 s after the bar filled (the screen clears from 0.7 s into it,
/// darkens again from 3.6 s, and the slot goes at 4.6 s). A final slot freezes at 3.6 s, when the
/// level completes, so its last shot is the backdrop of the level complete screen.
/// </summary>
public static class CutSceneTimings
{
    public const float Step = 0.1f;

    // Intro: the vehicle pulls out of the forecourt, turns into the street and drives off.
    public const float IntroLength = 4.8f;
    public const float IntroMoveOff = 0.3f;
    public const float IntroAtKerb = 1.6f;
    public const float IntroInLane = 2.8f;
    /// <summary>Until then the camera holds the shop; by the next it follows the vehicle.</summary>
    public const float IntroShopShot = 0.8f;
    public const float IntroFollow = 1.8f;

    // Delivery and pick-up: the courier walks to the door, hands over (or takes) the box, turns back.
    public const float DeliveryLength = 4.8f;
    public const float AtDoor = 2.1f;
    public const float Reach = 2.2f;
    public const float Handover = 2.6f;
    public const float TurnBack = 3.1f;
    public const float WalkBack = 3.4f;
    /// <summary>Walking pace in metres a second, and steps a second.</summary>
    public const float StepsPerSecond = 2.2f;

    // Final delivery: after the hand-over both cheer while the camera rises; frozen at 3.6 s.
    public const float FinalCheer = 2.9f;
    public const float FinalLength = 3.8f;
}
