namespace PizzaRush.Engine;

/// <summary>
/// What the player means, whatever the device: behaviours ask for these (and the named axes they
/// feed), never for keys. <see cref="ActionMap"/> says which keys, mouse and pad inputs stand for each.
/// </summary>
public enum InputAction
{
    // Driving, and the wolf, which is driven the same way.
    Accelerate, Brake, SteerLeft, SteerRight, Handbrake, Rescue, Pause, ControlsCard,
    // Looking round and photo mode.
    LookLeft, LookRight, LookUp, LookDown, DragLook, PhotoMode, PhotoHud, PhotoSave,
    // The wolf's own moves.
    Run, Howl, Scratch, Eat,
    // Menus.
    Confirm, Back, MenuUp, MenuDown, MenuLeft, MenuRight, NextField,
    // The window, heard everywhere.
    Fullscreen,
}

/// <summary>
/// When an action is listened to: on the road (the level is running) or in the menus (a screen,
/// a panel or a prompt is up). Two actions of one context cannot share an input; actions of
/// different contexts can (Space is the handbrake on the road and presses a button in a menu).
/// Photo mode's own keys are a third context: they are heard only while the level stands still for
/// a photo, so they may share inputs with the road's.
/// </summary>
public enum ActionContext { Play, Menu, Photo }

/// <summary>The device the player last touched, so hints can name its keys or buttons.</summary>
public enum InputDevice { Keyboard, Mouse, Gamepad }

/// <summary>Mouse buttons an action can be bound to.</summary>
public enum PointerButton { None, Left, Right, Middle }

/// <summary>Gamepad buttons by their place (South is A on one pad, Cross on another).</summary>
public enum PadButton
{
    None, South, East, West, North, LeftBumper, RightBumper, View, Menu, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>
/// A gamepad axis pushed one way: a stick's half (left, right, up, down) or a trigger. Sticks read
/// -1 to 1 with up negative, triggers 0 to 1.
/// </summary>
public enum PadAxis
{
    None, LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown, LeftTrigger, RightTrigger,
}
