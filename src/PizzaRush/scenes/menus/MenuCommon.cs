using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>What every menu scene holds besides its own screen: the music object and the click sound.</summary>
internal static class MenuCommon
{
    public static readonly AudioClip Music = new("music", 120f, LoopByDefault: true);

    /// <summary>
    /// The background music, tagged "Music". Every menu carries one so the game has music whichever
    /// screen it opens on; <see cref="BgSoundController"/> keeps only the first.
    /// </summary>
    public static SceneObject MusicObject(Scene scene)
    {
        var obj = scene.Create("BgSound");
        obj.Tag = "Music";
        obj.AddComponent<BgSoundController>();
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = true;
        source.Volume = 0.6f;
        source.PlayOnAwake = true;
        return obj;
    }

    public static AudioSource ClickSound(Scene scene) => UiKit.ClickSound(scene);

    /// <summary>
    /// A small line of help along the top of the screen (the foot is the banner's) that names the
    /// keys, or the pad's buttons once the player picks up a pad; {Back} is what the way back does here.
    /// </summary>
    public static void KeysHint(SceneObject canvas, string back = "back")
    {
        var pill = UiKit.Panel(canvas, "KeysHint", UiPlace.TopCenter(2, 560, 26), UiTheme.PanelColor.WithAlpha((byte)150), corner: 13).SceneObject;
        var text = UiKit.Label(pill, "Text", "", UiPlace.Fill(), UiTheme.SmallSize * 0.85f, UiTheme.Paper);
        var hint = pill.AddComponent<DeviceHint>();
        hint.text = text;
        hint.keyboard = $"Arrows or {{NextField}}: move   {{Confirm}}: press   {{Back}}: {back}";
        hint.gamepad = $"D-pad or stick: move   {{Confirm}}: press   {{Back}}: {back}";
        hint.mouse = "Click a button to press it";
    }
}
