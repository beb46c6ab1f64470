/*
 * Assembles the main menu and wires each button, by method name, to the MainMenu, PrivacyPolicy or
 * SettingsScreen component. Build makes those components before their buttons, because a button
 * takes its target as it is created, and fills in their panel fields once the panels exist. A new
 * panel therefore needs both steps: build it, then assign it to the component that drives it.
 * Build only puts the screen together; what a press does is up to the components.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>"MainMenu": the hub, over a slow flight around the town, with the privacy question on top.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// An interpolated string can be a const only while every part of it is one, so siteHost has to
    /// stay a constant string.
    /// </summary>
    public const string PrivacyLink = $"https://{GameConstants.siteHost}/privacy";

    public static void Build(Scene scene)
    {
        MenuBackdrop.Flyover(scene);
        MenuCommon.MusicObject(scene);
        var click = MenuCommon.ClickSound(scene);

        var canvas = UiKit.Canvas(scene, "MenuCanvas").SceneObject;
        var menu = canvas.AddComponent<MainMenu>();
        var privacy = canvas.AddComponent<PrivacyPolicy>();
        menu.btnSound = click;
        privacy.privacyLink = PrivacyLink;

        UiKit.Title(canvas, "Pizza Rush", UiPlace.TopCenter(36, 900, 110).Within(20), 96f);
        UiKit.Label(canvas, "Tagline", "Hot pizzas, busy streets, no time to lose!", UiPlace.TopCenter(146, 900, 36).Within(20), UiTheme.BodySize, UiTheme.Paper, bold: true);

        // Under the tagline, short enough to clear the banner on an 800x600 window.
        var column = UiKit.Panel(canvas, "MainButtons", UiPlace.TopLeft(60, 196, 360, 352), UiTheme.PanelColor, outline: UiTheme.Outline).SceneObject;
        // Play is 64 high from 20, so the next button starts at 94 after a gap of 10. The others
        // are 52 high and step by 62 (94, 156, 218, 280), ending at 332 and leaving 20 at the foot
        // of the 352-high panel.
        UiKit.Button(column, "PlayButton", "Play", menu, nameof(MainMenu.toVehicleSelection), UiPlace.TopCenter(20, 300, 64), icon: "play", style: ButtonStyle.Good, fontSize: 36f);
        UiKit.Button(column, "LevelsButton", "Levels", menu, nameof(MainMenu.toLevelSelection), UiPlace.TopCenter(94, 300, 52), icon: "map-pin", style: ButtonStyle.Secondary);
        UiKit.Button(column, "GarageButton", "Garage", menu, nameof(MainMenu.toCharacterSelection), UiPlace.TopCenter(156, 300, 52), icon: "car", style: ButtonStyle.Secondary);
        // Built before its button, which calls open on the very screen returned here; the menu
        // component is given the same one.
        var settings = SettingsScreenBuilder.Build(scene, click);
        menu.settings = settings;
        UiKit.Button(column, "SettingsButton", "Settings", settings, nameof(SettingsScreen.open), UiPlace.TopCenter(218, 300, 52), icon: "gear", style: ButtonStyle.Secondary);
        // Exit does not quit by itself: it calls toggleExitScreen with true, and YesExit is wired
        // to the Yes button in the exit panel.
        UiKit.Button(column, "ExitButton", "Exit", menu, nameof(MainMenu.toggleExitScreen), UiPlace.TopCenter(280, 300, 52), argument: true, icon: "power", style: ButtonStyle.Danger);

        // The right-hand column; the foot of the screen stays clear for the banner.
        var links = UiKit.Panel(canvas, "Links", UiPlace.At(1f, 0f, -60, 196, 300, 312), UiTheme.PanelColor).SceneObject;
        // Four buttons of 56 with gaps of 20 make 284, so the first centre lies 114 above the
        // middle and the column sits centred in the 312-high panel. A fifth button would need
        // another offset and a taller panel.
        UiKit.Button(links, "RateButton", "Rate Us", menu, nameof(MainMenu.RateUs), UiPlace.Column(0, -114, 250, 56, 20), icon: "star", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
        UiKit.Button(links, "MoreButton", "More Games", menu, nameof(MainMenu.MoreApps), UiPlace.Column(1, -114, 250, 56, 20), icon: "games", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
        UiKit.Button(links, "PromoButton", "Wolf Run", menu, nameof(MainMenu.Marketing), UiPlace.Column(2, -114, 250, 56, 20), icon: "link", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
        // The argument tells the two callers of togglePrivacyPanel apart: true from this button,
        // false from the panel's Close button.
        UiKit.Button(links, "PrivacyButton", "Privacy", privacy, nameof(PrivacyPolicy.togglePrivacyPanel), UiPlace.Column(3, -114, 250, 56, 20), argument: true, icon: "shield", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
        // Makes the hint end in "exit" where other menus show the default "back".
        MenuCommon.KeysHint(canvas, "exit");
        SavingNotice.Add(canvas);

        var exit = UiKit.Modal(scene, "exitPanel", "Leaving Already?", "The pizzas are still hot. Quit Pizza Rush?", width: 640, height: 320);
        UiKit.Button(exit.Box, "YesButton", "Yes, Quit", menu, nameof(MainMenu.YesExit), UiPlace.Row(0, 2, 90, 250), style: ButtonStyle.Danger);
        // Staying is both the starting focus and the back action, so a stray press does not quit
        // the game.
        var no = UiKit.Button(exit.Box, "NoButton", "No, Keep Playing", menu, nameof(MainMenu.NoResumePlay), UiPlace.Row(1, 2, 90, 250), style: ButtonStyle.Good, back: true);
        no.IsDefault = true;
        menu.exitPanel = exit.Root;

        // Shown as the scene loads, so a fresh install sees it; a saved acceptance hides it at start.
        var panel = UiKit.Modal(scene, "privacyPanel",
            "Your Privacy",
            "Pizza Rush shows ads to stay free. With your consent the ads may be personalised; without it you still see ads, just not tailored ones. You can read our privacy policy at any time.",
            shown: true, width: 860, height: 460, sortOrder: UiTheme.ModalOrder + 5);
        UiKit.Button(panel.Box, "AcceptButton", "Accept", privacy, nameof(PrivacyPolicy.acceptPolicy), UiPlace.Row(0, 3, 150, 240), style: ButtonStyle.Good).IsDefault = true;
        UiKit.Button(panel.Box, "DeclineButton", "Decline", privacy, nameof(PrivacyPolicy.declinePolicy), UiPlace.Row(1, 3, 150, 240), style: ButtonStyle.Secondary);
        UiKit.Button(panel.Box, "PolicyButton", "Read Policy", privacy, nameof(PrivacyPolicy.visitWebsite), UiPlace.Row(2, 3, 150, 240), icon: "page", style: ButtonStyle.Secondary);
        // Close is the back action, so backing out of the question calls togglePrivacyPanel with
        // false, and neither acceptPolicy nor declinePolicy.
        UiKit.Button(panel.Box, "CloseButton", "Close", privacy, nameof(PrivacyPolicy.togglePrivacyPanel), UiPlace.At(1f, 0f, -16, 16, 120, 44), argument: false, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, back: true);
        privacy.privacyPanel = panel.Root;

        var loading = UiKit.Loading(scene, "loading", "Opening the garage...");
        menu.loading = loading.Root;
        UiKit.LinkToast(scene);
    }
}
