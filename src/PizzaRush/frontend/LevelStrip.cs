using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// A row of markers, one per level of the mission, under the level card: which level is shown, which are open and which
/// are still locked, so the player sees the whole road at a glance.
/// </summary>
public sealed class LevelStrip : Behaviour
{
    public LevelSelection screen = null!;
    public Image[] markers = [];
    public Color current = new(250, 190, 40);
    public Color open = new(252, 244, 228);
    public Color locked = new(120, 124, 136);
    /// <summary>The mission's emblem marks the level shown.</summary>
    public string currentIcon = "pizza";

    private int shown = -1;

    public override void LateUpdate()
    {
        if (screen.currentLevel == shown) return;
        shown = screen.currentLevel;
        var unlocked = Prefs.GetInt(GameConstants.activeMission.ProgressKey(), 1);
        for (var i = 0; i < markers.Length; i++)
        {
            var level = i + 1;
            var marker = markers[i];
            marker.Icon = level > unlocked ? "lock" : level == shown ? currentIcon : "circle";
            marker.Color = level == shown ? current : level > unlocked ? locked : open;
        }
    }
}
