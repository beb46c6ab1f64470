using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// The ad service the game ships: house ads for the game's own missions and levels, drawn by the
/// game, with no network and no tracking. Every request is logged; without fill every request
/// goes unfilled and nothing shows.
/// </summary>
public sealed class LocalAdService : IAdService
{
    /// <summary>Real seconds a rewarded video takes to load.</summary>
    public const float RewardedLoadSeconds = 1f;

    private readonly Game _game;
    private readonly bool _fill;
    private readonly HouseAdScreens _screens;
    // Placement -> real time at which its loaded rewarded video is ready.
    private readonly Dictionary<int, float> _rewardedReadyAt = new();
    private Action? _completed;

    public LocalAdService(Game game, bool fill)
    {
        _game = game;
        _fill = fill;
        _screens = HouseAdScreens.Create(game);
    }

    public bool Initialized { get; private set; }
    public bool? Consent { get; private set; }
    public HouseAdScreens Screens => _screens;

    public event Action RewardedVideoCompleted
    {
        add => _completed += value;
        remove => _completed -= value;
    }

    private float Now => _game.Time.unscaledTime;

    private void Log(string line) => _game.Log.Write(line);

    public void Initialize(bool consent)
    {
        Log(consent ? "Ad initialise consent true" : "Ad initialise consent false");
        Initialized = true;
        Consent = consent;
    }

    public void ShowBanner(int placement)
    {
        Log("Ad banner show");
        if (_fill) _screens.ShowBanner();
    }

    public void HideBanner()
    {
        Log("Ad banner hide");
        _screens.HideBanner();
    }

    public void ShowInterstitial(int placement)
    {
        Log($"Ad interstitial {placement}");
        if (_fill) _screens.ShowInterstitial();
    }

    public bool IsRewardedVideoAvailable(int placement) =>
        _fill && _rewardedReadyAt.TryGetValue(placement, out var readyAt) && Now >= readyAt;

    public void LoadRewardedVideo(int placement)
    {
        Log($"Ad rewarded load {placement}");
        // A load already under way or finished is kept, not restarted.
        if (_fill) _rewardedReadyAt.TryAdd(placement, Now + RewardedLoadSeconds);
    }

    public void ShowRewardedVideo(int placement)
    {
        Log($"Ad rewarded show {placement}");
        if (!IsRewardedVideoAvailable(placement)) return;
        _rewardedReadyAt.Remove(placement);
        _screens.PlayRewarded(() =>
        {
            Log($"Ad rewarded completed {placement}");
            _completed?.Invoke();
        });
    }

    public void ShowNativeAd(SceneObject viewObject, int placement)
    {
        Log($"Ad native {placement}");
        if (!_fill || viewObject.IsDestroyed) return;
        if (viewObject.GetComponent<NativeAdView>() is { Enabled: true } view) HouseAdScreens.FillNative(view);
    }
}
