using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// Marks the interface element a native ad is drawn in. The ad lives as a child of this object,
/// so it goes with it; switching the view off hides it.
/// </summary>
public sealed class NativeAdView : Behaviour
{
    /// <summary>The ad drawn inside this view, if any.</summary>
    internal SceneObject? Content { get; set; }

    public override void OnDisable() => Content?.SetActive(false);

    public override void OnEnable() => Content?.SetActive(true);

    /// <summary>Enables the view on <paramref name="carrier"/> and asks the ad service for native placement 8 in it.</summary>
    public static void Show(SceneObject carrier)
    {
        if (carrier.GetComponent<NativeAdView>() is { } view) view.Enabled = true;
        else carrier.Game.Log.Write($"NativeAdView: \"{carrier.Path}\" carries no native ad view, so no native ad can show there");
        VeskAdHandler.Service.ShowNativeAd(carrier, VeskAdHandler.NativePlacement);
    }
}
