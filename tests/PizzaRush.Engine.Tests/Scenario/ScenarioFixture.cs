/*
 * Builds a small menu scene and runs scenario scripts against it. Menu registers the scenes and
 * loads "Menu"; Run parses a script, hands it with the game to HeadlessLoop, and returns the exit
 * code and the runner's failure. The behaviours answer keys, buttons and time with log lines,
 * preferences or movement that a script can check. Test scripts quote these names, texts and
 * numbers literally, so a change here has to be matched there.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Scenario;

/// <summary>The small menu scene the scenario runner tests drive.</summary>
public sealed class MenuProbe : Behaviour
{
    public Text title = null!;

    public override void Start() => Log.Write("menu started");

    /// <summary>
    /// The axis line is written in each frame the axis stays above 0.5, so a long run repeats it
    /// thousands of times. F12 throws from inside a frame, not from the command that pressed it.
    /// </summary>
    public override void Update()
    {
        if (Input.GetKeyDown(Key.H)) Log.Write("h down");
        if (Input.GetAxis("Horizontal") > 0.5f) Log.Write("steering right");
        if (!Input.HasFocus) Log.Write("focus lost");
        if (Input.GetKeyDown(Key.F12)) throw new InvalidOperationException("update broke");
    }

    /// <summary>
    /// Invoke calls late by name one second later, so a script sees its log line and preferences
    /// only after a wait.
    /// </summary>
    public void play()
    {
        Log.Write("play pressed");
        title.Value = "Playing";
        Invoke(nameof(late), 1f);
    }

    public void late()
    {
        Log.Write("late call");
        Prefs.SetInt("unlockedLevels", 3);
        Prefs.SetFloat("volume", 0.35f);
    }

    public void toggle(bool val) => Log.Write($"toggle {val}");

    /// <summary>More lines, all different, than the log keeps.</summary>
    public void chatter()
    {
        for (var i = 0; i <= LogLines.KeptRuns; i++) Log.Write($"chatter {i}");
    }
    public void freeze() => Time.timeScale = 0;
    public void boom() => throw new InvalidOperationException("kaboom");
    public void toBroken() => Scenes.Load("Broken");
    public void leave() => Application.Quit();

    public override void OnApplicationQuit() => Log.Write("quit moment");
}

/// <summary>Walks forward at a steady pace by moving its transform, with no body.</summary>
public sealed class Walker : Behaviour
{
    public float metresPerSecond = 2f;

    /// <summary>
    /// At 2 m/s a frame of 1/60 s moves it about 0.033 m. Without a body, its speed can only be
    /// worked out from such steps.
    /// </summary>
    public override void Update() => Transform.Position += new Vector3(0, 0, metresPerSecond * Time.deltaTime);
}

/// <summary>
/// The "Broken" scene leaves target unset, which makes building that scene fail with an error
/// naming the object and the field.
/// </summary>
public sealed class NeedsTarget : Behaviour
{
    public SceneObject target = null!;
}

public static class ScenarioFixture
{
    public static SceneHarness Menu()
    {
        var harness = new SceneHarness();
        harness.Register("Broken", scene => scene.Create("Holder").AddComponent<NeedsTarget>());
        harness.Register("Menu", Build).Load("Menu");
        return harness;
    }

    /// <summary>
    /// A malformed script throws from Parse before any frame runs. The end of a script quits the
    /// game, so each run needs a fresh harness.
    /// </summary>
    public static (int Code, string? Failure) Run(SceneHarness harness, string script, int? frames = null)
    {
        var runner = new ScenarioRunner(harness.Game, ScenarioScript.Parse(script));
        var code = HeadlessLoop.Run(harness.Game, runner, frames);
        return (code, runner.Failure);
    }

    private static void Build(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretched();
        var probe = canvas.AddComponent<MenuProbe>();

        var title = scene.Create("Title", canvas);
        title.AddComponent<UiRect>();
        probe.title = title.AddComponent<Text>();
        probe.title.Value = "Welcome to the menu";

        AddButton(scene, canvas, "Play", probe, nameof(MenuProbe.play));
        AddButton(scene, canvas, "On", probe, nameof(MenuProbe.toggle), true);
        AddButton(scene, canvas, "Freeze", probe, nameof(MenuProbe.freeze));
        AddButton(scene, canvas, "Boom", probe, nameof(MenuProbe.boom));
        AddButton(scene, canvas, "Broken", probe, nameof(MenuProbe.toBroken));
        AddButton(scene, canvas, "Leave", probe, nameof(MenuProbe.leave));
        AddButton(scene, canvas, "Chatter", probe, nameof(MenuProbe.chatter));
        // Bound first and then switched off, so a button for toggle false exists but cannot be
        // pressed.
        AddButton(scene, canvas, "Off", probe, nameof(MenuProbe.toggle), false).SceneObject.SetActive(false);

        var player = scene.Create("Player");
        player.Tag = "Player";
        player.AddComponent<RigidBody>().Velocity = new Vector3(5, 0, 0);
        scene.Create("Walker").AddComponent<Walker>();
        var target = scene.Create("Target");
        // Lies √(10² + 20²) = 22.36 m from the origin, and the turn of 90 degrees lets a teleport
        // show that it copies the heading too.
        target.Transform.Position = new Vector3(10, 0, 20);
        target.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
    }

    private static Button AddButton(Scene scene, SceneObject canvas, string name, Behaviour target, string operation, object? argument = null)
    {
        var obj = scene.Create(name, canvas);
        obj.AddComponent<UiRect>();
        return obj.AddComponent<Button>().Bind(target, operation, argument);
    }
}
