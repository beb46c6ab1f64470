/*
 * Checks how a game changes scenes: when a requested scene replaces the current one, which objects
 * survive, and how unknown names and missing references are reported. Builders are registered
 * under a name and run only when that scene is built. The harness's Load builds at once, while
 * Game.Scenes.Load only asks for a change that the next frame carries out. Recorder components
 * write their callbacks into one shared list, whose order shows how teardown, building and kept
 * objects interleave.
 */
using PizzaRush.Engine;
using PizzaRush.Engine.Tests.Core;

namespace PizzaRush.Engine.Tests.Scenes;

/// <summary>
/// Offers the reference check a single field, an array and an optional field. No case sets spare,
/// and no expected message names it, so an unset Optional field must pass.
/// </summary>
public sealed class Holder : Behaviour
{
    public SceneObject target = null!;
    public Text[] labels = [];
    [Optional] public Camera? spare;
}

/// <summary>
/// Binding targets for the button: toggle exists but takes a bool, so binding it with the string
/// "yes" fails on the argument type and not on the name.
/// </summary>
public sealed class Menu : Behaviour
{
    public void play() { }
    public void toggle(bool val) => _ = val;
}

public class SceneLoadTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_next_frame_and_keeps_what_is_kept_alive()
    {
        var events = new List<string>();
        using var h = new SceneHarness();
        h.Register("First", scene =>
        {
            var old = scene.Create("Old").AddComponent<Recorder>();
            (old.id, old.events) = ("old", events);
            var music = scene.Create("Music");
            music.Tag = "Music";
            // Track hangs under Music because KeepAlive is later called on this child alone, and
            // its parent must survive with it.
            var child = scene.Create("Track", music);
            child.Tag = "Track";
            var kept = child.AddComponent<Recorder>();
            (kept.id, kept.events) = ("kept", events);
        });
        h.Register("Second", scene =>
        {
            var fresh = scene.Create("New").AddComponent<Recorder>();
            (fresh.id, fresh.events) = ("new", events);
            // Shares its name with the kept child but has no tag, so a lookup by name has two
            // candidates and a lookup by tag only one.
            scene.Create("Track");
        });
        h.Load("First").Frames(1);
        h.Game.KeepAlive(h.Scene.Find("Track")!);
        // Drops the callbacks of the first build and frame, so that the list holds only what the
        // change causes.
        events.Clear();

        h.Game.Scenes.Load("Second");
        Assert.Equal("First", h.Scene.Name);
        Assert.Empty(events);

        h.Frames(1);
        Assert.Equal("Second", h.Scene.Name);
        // The old scene is torn down before the new one wakes, and the new object starts before
        // anything updates. The kept object shows neither OnDisable nor a second Awake, just its
        // next Update.
        Assert.Equal(["old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable", "new.Start", "kept.Update@2", "new.Update@2"],
            events.Where(e => !e.Contains("Late") && !e.Contains("IK")));
        Assert.Null(h.Scene.Find("Old"));
        // The whole kept hierarchy stays findable, by name and by tag.
        Assert.NotNull(h.Scene.Find("Music"));
        Assert.Equal("Music/Track", h.Scene.Find("Music/Track")?.Path);
        Assert.Equal("Music/Track", h.Scene.FindWithTag("Track")?.Path);
        // The scene's own objects come before the descendants of kept ones.
        Assert.Equal("Track", h.Scene.Find("Track")?.Path);
        Assert.Single(h.Scene.FindAllWithTag("Music"));
        Assert.Contains(h.Scene.AllObjects, o => o.Name == "Track");
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once_and_lists_the_known_ones()
    {
        using var h = new SceneHarness();
        h.Register("MainMenu", _ => { }).Register("GamePlay", _ => { });
        // Names are matched by case: "Gameplay" is not "GamePlay". The message lists the names
        // sorted, not in order of registration, and the refused request leaves nothing pending.
        var e = Assert.Throws<UnknownSceneException>(() => h.Game.Scenes.Load("Gameplay"));
        Assert.Equal("Unknown scene \"Gameplay\". Known scenes: GamePlay, MainMenu.", e.Message);
        Assert.Null(h.Game.Scenes.Pending);
    }

    [Theory]
    [InlineData("target", "Scene \"Level\": object \"Root/Holder\", field \"Holder.target\": is not set.")]
    [InlineData("label", "Scene \"Level\": object \"Root/Holder\", field \"Holder.labels[1]\": is not set.")]
    [InlineData("button", "Scene \"Level\": object \"Root/Button\", field \"Target\": Menu has no public operation 'start' without parameters.")]
    [InlineData("toggle", "Scene \"Level\": object \"Root/Button\", field \"Target\": Menu has no public operation 'toggle' taking a String.")]
    public void A_builder_that_misses_a_reference_fails_naming_scene_object_and_field(string broken, string message)
    {
        using var h = new SceneHarness();
        h.Register("Level", scene =>
        {
            // Every reference is wired correctly first, and the switch then spoils exactly one, so
            // the message can only stem from that case.
            var root = scene.Create("Root");
            var menu = root.AddComponent<Menu>();
            var holder = scene.Create("Holder", root).AddComponent<Holder>();
            var label = scene.Create("Label", root).AddComponent<Text>();
            holder.target = root;
            holder.labels = [label, label];
            var button = scene.Create("Button", root).AddComponent<Button>().Bind(menu, nameof(Menu.play));
            switch (broken)
            {
                case "target": holder.target = null!; break;
                // Only the second entry is missing, which is why the message must carry the index,
                // labels[1].
                case "label": holder.labels = [label, null!]; break;
                case "button": button.Bind(menu, "start"); break;
                case "toggle": button.Bind(menu, nameof(Menu.toggle), "yes"); break;
            }
        });
        var e = Assert.Throws<SceneBuildException>(() => h.Load("Level"));
        Assert.Equal(message, e.Message);
    }
}
