/*
 * Exercises the ad overlays from request to close: interstitial, rewarded video, native ad and
 * banner, with and without fill. Each test gets a small scene from Menu, makes its requests
 * through the static VeskAdHandler or NativeAdView, and lets time pass on the fixture. Results are
 * read from the screens' showing flags, the buttons and texts UiQuery finds on screen, and the
 * fixture's log. Timed checks step to just before and just after a limit, so the order of the
 * waits matters.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Platform;

public sealed class LocalAdServiceTests
{
    /// <summary>A screen with one button under the ad overlays, and an element carrying a native ad view.</summary>
    private sealed class Screen : Behaviour
    {
        public int Presses;
        public void press() => Presses++;
    }

    /// <summary>
    /// The button and the panel are assigned inside the scene's builder, so they hold values only
    /// once the scene has loaded; one frame is run before they are handed out. The caller owns the
    /// fixture and disposes it.
    /// </summary>
    private static (GameFixture Fx, Button Button, SceneObject NativeView) Menu(bool fill = true)
    {
        var fx = new GameFixture(fill);
        Button button = null!;
        SceneObject native = null!;
        fx.Register("Menu", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretched();
            var screen = canvas.AddComponent<Screen>();
            var b = scene.Create("Button", canvas);
            b.AddComponent<UiRect>().Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
            button = b.AddComponent<Button>().Bind(screen, nameof(Screen.press));
            native = scene.Create("NativePanel", canvas);
            native.AddComponent<UiRect>().Anchored(new Vector2(0f, 0f), new Vector2(40, 60), new Vector2(300, 200));
            native.AddComponent<NativeAdView>().Enabled = false;
        });
        // An empty second scene, loaded to see what a scene change takes away (a native ad) and
        // what outlives it (the banner).
        fx.Register("Other", _ => { });
        fx.Load("Menu").Frames(1);
        return (fx, button, native);
    }

    private static bool Pressable(GameFixture fx, Button button) => UiQuery.PressableButtons(fx.Game).Contains(button);

    /// <summary>
    /// Matches on the bound method's name, for example "HouseAdScreens.closeInterstitial", because
    /// the overlays build their own buttons and the tests hold no reference to them.
    /// </summary>
    private static bool ClosePressable(GameFixture fx, string operation) =>
        UiQuery.PressableButtons(fx.Game).Any(b => b.BindingName == $"{nameof(HouseAdScreens)}.{operation}");

    [Fact]
    public void An_interstitial_covers_the_screen_offers_its_close_after_1_s_and_closes_itself_after_4_s_of_real_time()
    {
        var (fx, button, _) = Menu();
        // The underscore is a real local here, not a discard: it disposes the fixture when the
        // test ends.
        using var _ = fx;
        // With the game's clock stopped, the ad can only open its close button and end itself by
        // real time.
        fx.Game.Time.timeScale = 0f;
        VeskAdHandler.showSuccessInterstitial();
        fx.Frames(1);
        Assert.True(fx.Ads.Screens.InterstitialShowing);
        Assert.Contains(UiQuery.VisibleTexts(fx.Game), t => t.Value == "Ad");
        Assert.False(Pressable(fx, button));
        Assert.False(ClosePressable(fx, nameof(HouseAdScreens.closeInterstitial)));

        fx.RealSeconds(1.05f);
        Assert.True(ClosePressable(fx, nameof(HouseAdScreens.closeInterstitial)));
        // 1.05 s and 3 s, on top of the first frame, make just over 4 s, so the ad has ended
        // without a press.
        fx.RealSeconds(3f);
        Assert.False(fx.Ads.Screens.InterstitialShowing);
        Assert.True(Pressable(fx, button));
    }

    [Fact]
    public void A_rewarded_video_is_ready_1_s_after_a_load_and_watching_it_to_the_end_fires_each_listener_once()
    {
        var (fx, button, _) = Menu();
        using var _ = fx;
        var heard = new List<string>();
        fx.Ads.RewardedVideoCompleted += () => heard.Add("first");
        fx.Ads.RewardedVideoCompleted += () => heard.Add("second");

        Assert.False(fx.Ads.IsRewardedVideoAvailable(7));
        VeskAdHandler.loadRewardedVideo();
        // 0.9 s and then 0.2 s more put the two checks on either side of the 1 s load.
        fx.RealSeconds(0.9f);
        Assert.False(fx.Ads.IsRewardedVideoAvailable(7));
        fx.RealSeconds(0.2f);
        Assert.True(fx.Ads.IsRewardedVideoAvailable(7));

        fx.Game.Time.timeScale = 0f;
        VeskAdHandler.showRewardedVideo();
        fx.Frames(1);
        Assert.True(fx.Ads.Screens.RewardedShowing);
        Assert.False(Pressable(fx, button));
        Assert.Contains(UiQuery.VisibleTexts(fx.Game), t => t.Value == "Reward in 5");
        // The countdown starts at 5: nothing may be heard at about 4.8 s, and both listeners, in
        // the order they subscribed, by about 5.1 s.
        fx.RealSeconds(4.8f);
        Assert.Empty(heard);
        fx.RealSeconds(0.3f);

        Assert.Equal(["first", "second"], heard);
        Assert.False(fx.Ads.Screens.RewardedShowing);
        Assert.False(fx.Ads.IsRewardedVideoAvailable(7));
        // Longer than another whole countdown, so a video that ran on or completed twice would
        // raise the count above 2.
        fx.RealSeconds(6f);
        Assert.Equal(2, heard.Count);
        Assert.Single(fx.Log, l => l == "Ad rewarded completed 7");
    }

    [Fact]
    public void Closing_a_rewarded_video_early_fires_nothing()
    {
        var (fx, _, _) = Menu();
        using var _ = fx;
        var heard = 0;
        fx.Ads.RewardedVideoCompleted += () => heard++;
        VeskAdHandler.loadRewardedVideo();
        fx.RealSeconds(1.1f);
        VeskAdHandler.showRewardedVideo();
        fx.RealSeconds(2f);
        Assert.True(ClosePressable(fx, nameof(HouseAdScreens.closeRewarded)));
        fx.Ads.Screens.closeRewarded();
        // With the 2 s already watched this passes the 5 s mark, so a countdown left running after
        // the close would have fired by now.
        fx.RealSeconds(6f);

        Assert.Equal(0, heard);
        Assert.DoesNotContain("Ad rewarded completed 7", fx.Log);
    }

    [Fact]
    public void Without_fill_every_request_is_logged_and_nothing_shows()
    {
        var (fx, button, native) = Menu(fill: false);
        using var _ = fx;
        VeskAdHandler.initializeSDK(true);
        VeskAdHandler.showBanner();
        VeskAdHandler.showExitInterstitial();
        VeskAdHandler.loadRewardedVideo();
        NativeAdView.Show(native);
        // Longer than the 1 s a load takes, so a video would be ready by now if there were fill.
        fx.RealSeconds(2f);
        VeskAdHandler.showRewardedVideo();
        fx.Frames(1);

        // Six requests leave six lines in the order they were made. The last stands for
        // showRewardedVideo: with nothing ready to show, the log gets another load line.
        Assert.Equal(["Ad initialise consent true", "Ad banner show", "Ad interstitial 6", "Ad rewarded load 7", "Ad native 8", "Ad rewarded load 7"], fx.AdLinesSince(0));
        Assert.False(fx.Ads.Screens.BannerShowing || fx.Ads.Screens.InterstitialShowing || fx.Ads.Screens.RewardedShowing);
        Assert.Empty(native.Transform.Children);
        Assert.True(Pressable(fx, button));
    }

    [Fact]
    public void A_native_ad_is_drawn_inside_its_view_and_goes_with_the_scene()
    {
        var (fx, _, native) = Menu();
        using var _ = fx;
        NativeAdView.Show(native);
        fx.Frames(1);

        // The ad is the panel's only child; it is kept so that its destruction can be checked
        // after the scene change.
        var ad = Assert.Single(native.Transform.Children).SceneObject;
        Assert.Equal(native.GetComponent<UiRect>()!.ScreenBox(), ad.GetComponent<UiRect>()!.ScreenBox());
        Assert.Contains(UiQuery.VisibleTexts(fx.Game), t => t.Transform.Parent == ad.Transform && t.Value.Length > 0);

        fx.Game.Scenes.Load("Other");
        fx.Frames(1);
        Assert.True(ad.IsDestroyed);
        Assert.DoesNotContain(UiQuery.VisibleTexts(fx.Game), t => t.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_until_hidden_and_a_second_initialise_is_harmless()
    {
        var (fx, button, _) = Menu();
        using var _ = fx;
        VeskAdHandler.initializeSDK(true);
        VeskAdHandler.initializeSDK(true);
        VeskAdHandler.showBanner();
        fx.Frames(1);
        // Screen boxes are measured from the top, so the strip's top plus its height must come to
        // the height of the frame.
        var strip = fx.Ads.Screens.SceneObject.Transform.Find("AdBanner/Strip")!.SceneObject.GetComponent<UiRect>()!.ScreenBox();
        Assert.Equal(fx.Game.Frame.Height, strip.Y + strip.Height, 0.01f);
        Assert.True(Pressable(fx, button));

        fx.Game.Scenes.Load("Other");
        fx.Frames(1);
        Assert.True(fx.Ads.Screens.BannerShowing);
        VeskAdHandler.hideBanner();
        VeskAdHandler.hideBanner();
        Assert.False(fx.Ads.Screens.BannerShowing);
        Assert.True(fx.Ads.Initialized);
    }

    [Fact]
    public void A_native_ad_asked_for_in_an_object_without_a_view_is_named_in_the_log()
    {
        var (fx, button, _) = Menu();
        using var _ = fx;
        // The button's object carries no NativeAdView, so the request must add nothing and log the
        // object's scene path.
        NativeAdView.Show(button.SceneObject);

        Assert.Contains(fx.Log, l => l.Contains("\"Canvas/Button\"") && l.Contains("no native ad view"));
        Assert.Empty(button.SceneObject.Transform.Children);
    }
}
