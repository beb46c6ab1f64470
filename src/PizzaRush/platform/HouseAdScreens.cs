using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// The local ad service's screens, on an object kept alive through scene loads: the banner strip,
/// the full-screen interstitial and the rewarded video. They run on real time, so they work while
/// the game's time scale is 0; the full-screen ones keep the buttons under them from being pressed.
/// </summary>
public sealed class HouseAdScreens : Behaviour
{
    /// <summary>
    /// The orders stack the ads: rewarded over interstitial over banner, and all three over
    /// CameraFade's cover at 900, so a faded scene does not hide them.
    /// </summary>
    public const int BannerOrder = 1000;
    public const int InterstitialOrder = 1100;
    public const int RewardedOrder = 1200;
    public const float InterstitialCloseAfter = 1f;
    public const float InterstitialLasts = 4f;
    /// <summary>
    /// Real seconds. Countdown has entries for 0 to 5, so a longer video needs more entries: with 8
    /// here, the text would stay at "Reward in 5" until less than five seconds were left.
    /// </summary>
    public const float RewardedLasts = 5f;

    /// <summary>
    /// Indexed by the whole seconds left, so the position of each text must match its number.
    /// Ready-made texts save building a string every frame.
    /// </summary>
    private static readonly string[] Countdown = ["Reward in 0", "Reward in 1", "Reward in 2", "Reward in 3", "Reward in 4", "Reward in 5"];

    /// <summary>The banner sizes, largest first: the largest that leaves room for a menu's corner buttons either side is shown.</summary>
    private static readonly Vector2[] BannerSizes = [new(728, 80), new(468, 60), new(234, 60)];
    private const float BannerSideRoom = 270f;

    private SceneObject _banner = null!;
    private UiRect _bannerStrip = null!;
    private Text _bannerText = null!;
    private SceneObject _interstitial = null!;
    private Text _interstitialTitle = null!;
    private Text _interstitialBody = null!;
    private SceneObject _interstitialClose = null!;
    private SceneObject _rewarded = null!;
    private Text _rewardedTitle = null!;
    private Text _rewardedCountdown = null!;
    private float _interstitialShownAt;
    private float _rewardedShownAt;
    /// <summary>
    /// Set only while a video is pending. Null means there is nothing to pay out, either because it
    /// was closed early or because it has already been taken.
    /// </summary>
    private Action? _onRewardedWatched;

    public bool BannerShowing => _banner.ActiveSelf;
    public bool InterstitialShowing => _interstitial.ActiveSelf;
    public bool RewardedShowing => _rewarded.ActiveSelf;

    /// <summary>Builds the screens on a new object kept alive for the rest of the game.</summary>
    internal static HouseAdScreens Create(Game game)
    {
        var root = game.Create("AdService");
        game.KeepAlive(root);
        // Build must follow at once: Update and the Showing properties read the layers without a
        // null check.
        var screens = root.AddComponent<HouseAdScreens>();
        screens.Build(game, root);
        return screens;
    }

    private void Build(Game game, SceneObject root)
    {
        _banner = Layer(game, root, "AdBanner", BannerOrder, blocks: false);
        var strip = Element(game, _banner, "Strip", r => r.Anchored(new Vector2(0.5f, 1f), Vector2.Zero, BannerSize(game.Frame.Width)));
        _bannerStrip = strip.GetComponent<UiRect>()!;
        strip.AddComponent<Panel>().Color = new Color(28, 34, 46, 245);
        _bannerText = Label(game, strip, "Text", 22f, r => r.Stretched(90, 6, 16, 6));
        AdBadge(game, strip);

        _interstitial = Layer(game, root, "AdInterstitial", InterstitialOrder, blocks: true);
        var page = Element(game, _interstitial, "Page", r => r.Stretched());
        page.AddComponent<Panel>().Color = new Color(20, 24, 32, 250);
        _interstitialTitle = Label(game, page, "Title", 56f, r => Across(r, 0.35f, 80));
        _interstitialTitle.Color = new Color(250, 190, 40);
        _interstitialTitle.Bold = true;
        _interstitialBody = Label(game, page, "Body", 30f, r => Across(r, 0.55f, 140));
        AdBadge(game, page);
        _interstitialClose = CloseButton(game, page, nameof(closeInterstitial));

        _rewarded = Layer(game, root, "AdRewarded", RewardedOrder, blocks: true);
        var video = Element(game, _rewarded, "Video", r => r.Stretched());
        video.AddComponent<Panel>().Color = new Color(12, 14, 20, 252);
        _rewardedTitle = Label(game, video, "Title", 48f, r => Across(r, 0.4f, 80));
        _rewardedTitle.Color = new Color(250, 190, 40);
        _rewardedCountdown = Label(game, video, "Countdown", 34f, r => r.Anchored(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(600, 60)));
        AdBadge(game, video);
        CloseButton(game, video, nameof(closeRewarded));
    }

    /// <summary>The banner's size in a frame this wide.</summary>
    public static Vector2 BannerSize(float frameWidth)
    {
        foreach (var size in BannerSizes)
            if (size.X + 2 * BannerSideRoom <= frameWidth) return size;
        return BannerSizes[^1];
    }

    public void ShowBanner()
    {
        // A new ad is taken only when the banner was hidden. Repeated calls while it shows keep
        // the same text and do not use up a turn in the rotation.
        if (!_banner.ActiveSelf) _bannerText.Value = Describe(HouseAds.Next());
        _banner.SetActive(true);
    }

    public void HideBanner() => _banner.SetActive(false);

    public void ShowInterstitial()
    {
        var ad = HouseAds.Next();
        _interstitialTitle.Value = ad.Title;
        _interstitialBody.Value = ad.Body;
        _interstitialShownAt = Time.unscaledTime;
        // The previous showing may have left the button visible, so it is hidden again here.
        // Update brings it back after InterstitialCloseAfter.
        _interstitialClose.SetActive(false);
        _interstitial.SetActive(true);
    }

    /// <summary>Plays the video; <paramref name="watched"/> runs once if it is watched to the end.</summary>
    public void PlayRewarded(Action watched)
    {
        _rewardedTitle.Value = HouseAds.Next().Title;
        _rewardedCountdown.Value = Countdown[^1];
        _rewardedShownAt = Time.unscaledTime;
        // There is one slot for the callback: a call made while a video is playing restarts the
        // countdown and replaces the earlier callback, which then does not run.
        _onRewardedWatched = watched;
        _rewarded.SetActive(true);
    }

    public void closeInterstitial() => _interstitial.SetActive(false);

    /// <summary>Closing before the end forfeits the reward.</summary>
    public void closeRewarded()
    {
        // Dropping the callback is what forfeits the reward. Update also closes through here, and
        // so has to take the callback out first.
        _onRewardedWatched = null;
        _rewarded.SetActive(false);
    }

    public override void Update()
    {
        var now = Time.unscaledTime;
        if (_banner.ActiveSelf) _bannerStrip.Size = BannerSize(Game.Frame.Width);
        if (_interstitial.ActiveSelf)
        {
            var shown = now - _interstitialShownAt;
            if (shown >= InterstitialLasts) closeInterstitial();
            else if (shown >= InterstitialCloseAfter && !_interstitialClose.ActiveSelf) _interstitialClose.SetActive(true);
        }
        if (_rewarded.ActiveSelf)
        {
            var left = RewardedLasts - (now - _rewardedShownAt);
            if (left <= 0f)
            {
                var watched = _onRewardedWatched;
                closeRewarded();
                watched?.Invoke();
            }
            else
            {
                _rewardedCountdown.Value = Countdown[Math.Clamp((int)MathF.Ceiling(left), 0, Countdown.Length - 1)];
            }
        }
    }

    /// <summary>Draws a native ad of the mission at play inside <paramref name="view"/>'s object, replacing any it shows.</summary>
    public static void FillNative(NativeAdView view)
    {
        var ad = HouseAds.NextFor(GameConstants.activeMission);
        if (view.Content is not { IsDestroyed: false } content)
        {
            var game = view.Game;
            content = Element(game, view.SceneObject, "NativeAd", r => r.Stretched());
            content.AddComponent<Panel>().Color = new Color(252, 244, 228, 240);
            // Title in the upper half and body in the lower, so they never overlap however tall the slot is.
            var title = Label(game, content, "Title", 26f, r => Halves(r, upper: true));
            title.Color = new Color(30, 24, 20);
            title.Bold = true;
            var body = Label(game, content, "Body", 18f, r => Halves(r, upper: false));
            body.Color = new Color(30, 24, 20);
            AdBadge(game, content);
            view.Content = content;
        }
        content.Transform.Find("Title")!.SceneObject.GetComponent<Text>()!.Value = ad.Title;
        content.Transform.Find("Body")!.SceneObject.GetComponent<Text>()!.Value = ad.Body;
        content.SetActive(true);
    }

    /// <summary>A line across the page at a height (a share of it), kept clear of the edges however narrow the window.</summary>
    private static void Across(UiRect rect, float at, float height)
    {
        rect.Anchored(new Vector2(0.5f, at), Vector2.Zero, new Vector2(1000, height));
        rect.Margin = new Vector2(60, 0);
    }

    /// <summary>
    /// Anchors are fractions of the slot with y running down, and insets move the edges inward. In
    /// a slot 200 high the title spans 28 to 96 and the body 104 to 184.
    /// </summary>
    private static void Halves(UiRect rect, bool upper)
    {
        rect.AnchorMin = new System.Numerics.Vector2(0, upper ? 0 : 0.5f);
        rect.AnchorMax = new System.Numerics.Vector2(1, upper ? 0.5f : 1);
        rect.InsetMin = new System.Numerics.Vector2(24, upper ? 28 : 4);
        rect.InsetMax = new System.Numerics.Vector2(24, upper ? 4 : 16);
    }

    private static string Describe(HouseAds.HouseAd ad) => $"{ad.Title}: {ad.Body}";

    /// <summary>
    /// Layers start inactive, so nothing shows until asked for. With blocks set, the canvas keeps
    /// presses from reaching what lies under it; the banner leaves it off so the game stays
    /// playable.
    /// </summary>
    private static SceneObject Layer(Game game, SceneObject root, string name, int order, bool blocks)
    {
        var layer = game.Create(name, root);
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = order;
        canvas.BlocksInputBelow = blocks;
        layer.AddComponent<UiRect>().Stretched();
        layer.SetActive(false);
        return layer;
    }

    private static SceneObject Element(Game game, SceneObject parent, string name, Action<UiRect> place)
    {
        var obj = game.Create(name, parent);
        place(obj.AddComponent<UiRect>());
        return obj;
    }

    private static Text Label(Game game, SceneObject parent, string name, float size, Action<UiRect> place)
    {
        var text = Element(game, parent, name, place).AddComponent<Text>();
        text.FontSize = size;
        return text;
    }

    private static void AdBadge(Game game, SceneObject parent)
    {
        var badge = Element(game, parent, "AdBadge", r => r.Anchored(Vector2.Zero, new Vector2(8, 8), new Vector2(44, 26)));
        badge.AddComponent<Panel>().Color = new Color(250, 190, 40);
        var label = Label(game, badge, "Label", 18f, r => r.Stretched());
        label.Value = "Ad";
        label.Color = new Color(30, 24, 20);
        label.Bold = true;
    }

    private SceneObject CloseButton(Game game, SceneObject parent, string operation)
    {
        var obj = Element(game, parent, "Close", r => r.Anchored(new Vector2(1f, 0f), new Vector2(-16, 16), new Vector2(120, 52)));
        // Esc (the way back) closes the ad once its close shows, as a click on it would.
        obj.AddComponent<Button>().Bind(this, operation).IsBack = true;
        var label = Label(game, obj, "Label", 24f, r => r.Stretched());
        label.Value = "Close";
        label.Color = new Color(30, 24, 20);
        label.Bold = true;
        return obj;
    }
}
