using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>An ad service that fills nothing, for before the game installs its own.</summary>
public sealed class NoAdService : IAdService
{
    public void Initialize(bool consent) { }
    public void ShowBanner(int placement) { }
    public void HideBanner() { }
    public void ShowInterstitial(int placement) { }
    public bool IsRewardedVideoAvailable(int placement) => false;
    public void LoadRewardedVideo(int placement) { }
    public void ShowRewardedVideo(int placement) { }
    public void ShowNativeAd(SceneObject viewObject, int placement) { }
    public event Action RewardedVideoCompleted { add { } remove { } }
}
