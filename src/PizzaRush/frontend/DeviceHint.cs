using System.Text;
using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// A line of help that names the keys or the pad buttons of the device the player last used: one
/// wording for the keyboard, one for the pad, one for the mouse, where {Action} stands for the
/// input bound to that action on that device ("{Confirm}: press" reads "Enter: press" or
/// "A: press") and {Action*} for every input of it there ("W / Up"). Rewritten only when the
/// device or the bindings change.
/// </summary>
public sealed class DeviceHint : Behaviour
{
    public Text text = null!;
    public string keyboard = "";
    public string gamepad = "";
    public string mouse = "";

    private InputDevice _device;
    private int _version = -1;

    /// <summary>New wordings, shown from the next frame.</summary>
    public void Say(string keys, string pad, string pointer)
    {
        (keyboard, gamepad, mouse) = (keys, pad, pointer);
        _version = -1;
    }

    public override void Update()
    {
        var device = Input.LastDevice;
        var version = Settings.Controls.Version;
        if (device == _device && version == _version) return;
        (_device, _version) = (device, version);
        var (template, words) = device switch
        {
            InputDevice.Gamepad when gamepad.Length > 0 => (gamepad, device),
            InputDevice.Mouse when mouse.Length > 0 => (mouse, device),
            // A hint with no wording of its own for a device speaks in keys.
            _ => (keyboard, InputDevice.Keyboard),
        };
        text.Value = Fill(template, Settings.Controls, words);
    }

    public static string Fill(string template, ActionMap map, InputDevice device)
    {
        var result = new StringBuilder(template.Length + 16);
        var at = 0;
        while (at < template.Length)
        {
            var open = template.IndexOf('{', at);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                result.Append(template, at, template.Length - at);
                break;
            }
            result.Append(template, at, open - at);
            var name = template[(open + 1)..close];
            var all = name.EndsWith('*');
            if (all) name = name[..^1];
            result.Append(!Enum.TryParse<InputAction>(name, out var action) ? name
                : all ? InputNames.AllForDevice(map[action], device) : InputNames.ForDevice(map[action], device));
            at = close + 1;
        }
        return result.ToString();
    }
}
