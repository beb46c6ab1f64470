/*
 * Checks how DeviceHint.Fill swaps an action named in braces for the inputs an ActionMap binds to
 * it on the given device. In these rows a trailing star lists the bindings joined by " / ", the
 * plain form gives the first one, and text outside the braces is kept.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;

namespace PizzaRush.Tests.Frontend;

public sealed class DeviceHintTests
{
    [Theory]
    [InlineData("{Accelerate*}", InputDevice.Keyboard, "W / Up")]
    [InlineData("{Accelerate}", InputDevice.Keyboard, "W")]
    [InlineData("{SteerLeft} {SteerRight}", InputDevice.Keyboard, "A D")]
    [InlineData("{Accelerate*}", InputDevice.Gamepad, "RT")]
    [InlineData("{Rescue*}", InputDevice.Keyboard, "R")]
    [InlineData("{Pause*}: pause", InputDevice.Mouse, "Esc / P: pause")]
    public void A_hint_names_the_inputs_bound_on_the_device_in_use(string template, InputDevice device, string shown) =>
        Assert.Equal(shown, DeviceHint.Fill(template, new ActionMap(), device));

    [Fact]
    public void A_rebound_key_shows_in_the_hint()
    {
        var map = new ActionMap();
        // Index 0 is the first binding, W by default. Replacing it leaves the second alone, hence
        // "I / Up".
        map.SetKey(InputAction.Accelerate, 0, Key.I);
        Assert.Equal("I / Up", DeviceHint.Fill("{Accelerate*}", map, InputDevice.Keyboard));
    }
}
