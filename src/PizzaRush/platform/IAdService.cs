using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// The ad mediation service as the game uses it. Every request is fire-and-forget; placement
/// numbers travel unchanged. A real network could stand behind this; the game ships a local one.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; a repeated call is harmless.</summary>
    void Initialize(bool consent);
    void ShowBanner(int placement);
    void HideBanner();
    void ShowInterstitial(int placement);
    bool IsRewardedVideoAvailable(int placement);
    void LoadRewardedVideo(int placement);
    void ShowRewardedVideo(int placement);
    /// <summary>Shows a native ad inside the object that carries an enabled native ad view.</summary>
    void ShowNativeAd(SceneObject viewObject, int placement);
    /// <summary>Fired on the main thread, once per listener, when a rewarded video was watched to the end.</summary>
    event Action RewardedVideoCompleted;
}
