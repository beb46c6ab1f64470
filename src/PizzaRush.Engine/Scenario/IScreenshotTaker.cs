namespace PizzaRush.Engine;

/// <summary>A view that can save what it drew; only window runs have one.</summary>
public interface IScreenshotTaker
{
    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
