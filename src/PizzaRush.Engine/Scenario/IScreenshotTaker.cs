namespace PizzaRush.Engine;

/// <summary>A view that can save what it drew; only window runs have one.</summary>
public interface IScreenshotTaker
{
    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>, as it shows.</summary>
    void RequestScreenshot(string path);

    /// <summary>Saves the next drawn frame as a player's photo: the view's own overlays (the frame-rate counter) left out.</summary>
    void RequestPhoto(string path);
}
