using PizzaRush.Platform;

namespace PizzaRush;

/// <summary>
/// The one place the game asks for ads: each moment of the game has its fixed placement number,
/// so screens name the moment and never a number. Requests are fire-and-forget.
/// </summary>
public static class VeskAdHandler
{
    public const int BannerPlacement = 0;
    public const int PlayButtonPlacement = 1;
    public const int SuccessPlacement = 2;
    public const int FailurePlacement = 3;
    public const int PauseRestartPlacement = 4;
    public const int PauseMenuPlacement = 5;
    public const int ExitPlacement = 6;
    public const int RewardedPlacement = 7;
    public const int NativePlacement = 8;

    /// <summary>The ad service behind the facade; the program installs the local one at start.</summary>
    public static IAdService Service { get; set; } = new NoAdService();

    public static void initializeSDK(bool consent) => Service.Initialize(consent);
    public static void showBanner() => Service.ShowBanner(BannerPlacement);
    public static void hideBanner() => Service.HideBanner();
    public static void showPlayButtonInterstitial() => Service.ShowInterstitial(PlayButtonPlacement);
    public static void showSuccessInterstitial() => Service.ShowInterstitial(SuccessPlacement);
    public static void showFailureInterstitial() => Service.ShowInterstitial(FailurePlacement);
    public static void showPauseRestartInterstitial() => Service.ShowInterstitial(PauseRestartPlacement);
    public static void showPauseMenuInterstitial() => Service.ShowInterstitial(PauseMenuPlacement);
    public static void showExitInterstitial() => Service.ShowInterstitial(ExitPlacement);

    public static void loadRewardedVideo()
    {
        if (!Service.IsRewardedVideoAvailable(RewardedPlacement)) Service.LoadRewardedVideo(RewardedPlacement);
    }

    public static void showRewardedVideo()
    {
        if (Service.IsRewardedVideoAvailable(RewardedPlacement)) Service.ShowRewardedVideo(RewardedPlacement);
        else Service.LoadRewardedVideo(RewardedPlacement);
    }
}
