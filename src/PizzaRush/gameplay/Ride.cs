using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// What the player drives in a level, as one thing: the body (the vehicle or the animal, tagged
/// "Player", carrying its controller), the camera that follows it, its guide arrow and its
/// on-screen controls.
/// </summary>
public sealed record Ride(SceneObject Body, SceneObject Camera, SceneObject Arrow, SceneObject Controls)
{
    /// <summary>Hands the ride to the player: body, controls and camera on.</summary>
    public void Show()
    {
        Body.SetActive(true);
        Controls.SetActive(true);
        Camera.SetActive(true);
    }

    /// <summary>Takes the ride away for a cut-scene: its controls and body off (the camera stays, outranked).</summary>
    public void Hide()
    {
        Controls.SetActive(false);
        Body.SetActive(false);
    }
}
