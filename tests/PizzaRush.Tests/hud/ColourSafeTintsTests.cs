/*
 * Toggles the colour-safe setting and checks the colours that map markers, images and buttons
 * carry. The level selection screen is already built when the setting goes on, the main menu is
 * loaded with it on, and turning it off there must bring the red back. A frame runs after each
 * change of the setting before colours are read.
 */
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

public sealed class ColourSafeTintsTests
{
    private static readonly Color Green = new(70, 160, 80), Red = new(220, 64, 44);

    [Fact]
    public void The_colour_blind_setting_turns_every_meaningful_green_and_red_of_the_menus_and_back()
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        fixture.Game.Prefs.SetInt("privacy", 1);
        fixture.Load("LevelSelection").Frames(1);
        var preview = fixture.Game.ComponentsOf<MapView>().First(m => m.Markers.Count >= 2);
        // Both colours have to be present first; otherwise the absence checks after the switch
        // would pass on a preview that never had them.
        Assert.Contains(preview.Markers, m => m.Color == Green);
        Assert.Contains(preview.Markers, m => m.Color == Red);

        fixture.Game.Settings.ColourSafe = true;
        fixture.Frames(1);
        Assert.DoesNotContain(preview.Markers, m => m.Color == Green || m.Color == Red);
        Assert.Contains(preview.Markers, m => m.Color == ColourSafePalette.Go);
        Assert.DoesNotContain(fixture.Game.ComponentsOf<Image>(), i => i.Color == Green || i.Color == Red);

        // A screen built while the setting is on shows the safe twins at once, a prompt as it opens.
        fixture.Load("MainMenu").Frames(1);
        // No frame runs between opening the panel and reading the buttons, so they must carry the
        // safe colours at once.
        fixture.Game.Scene.Find("exitPanel")!.SetActive(true);
        var buttons = fixture.Game.ComponentsOf<Button>().Where(b => b.IsLive).ToList();
        Assert.DoesNotContain(buttons, b => b.Color == Green || b.Color == Red);
        Assert.Contains(buttons, b => b.Color == ColourSafePalette.Stop);

        fixture.Game.Settings.ColourSafe = false;
        fixture.Frames(1);
        Assert.DoesNotContain(fixture.Game.ComponentsOf<Button>().Where(b => b.IsLive), b => b.Color == ColourSafePalette.Stop);
        Assert.Contains(fixture.Game.ComponentsOf<Button>().Where(b => b.IsLive), b => b.Color == Red);
    }
}
