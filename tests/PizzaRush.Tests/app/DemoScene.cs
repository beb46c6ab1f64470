/*
 * Builds the Demo scene in code inside the Scene it is handed, one object and its components at a
 * time. Three boxes stand on a static ground in view of a camera and under a directional light,
 * while a canvas carries the title and the button. A press on the button reaches
 * DemoGreeter.sayHello, which changes the title and logs a numbered line, so a script can check
 * both results. ProgramTests registers Build under SceneName next to the game's own scenes.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.App;

/// <summary>
/// A small scene for running the program end to end quickly: a ground, a few boxes, a camera, a
/// light and a title with one button that writes a line to the log.
/// </summary>
public static class DemoScene
{
    public const string SceneName = "Demo";

    public static void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.IsStatic = true;
        // A thin slab whose top is at y = 0, where the boxes stand.
        ground.Transform.LocalScale = new Vector3(40, 0.1f, 40);
        ground.Transform.Position = new Vector3(0, -0.05f, 0);
        ground.AddComponent<MeshRenderer>().Material = new Material("grass", new Color(90, 150, 70), SurfacePattern.Grass, false) { PatternScale = 8 };

        var colours = new[] { new Color(220, 70, 50), new Color(250, 190, 40), new Color(60, 120, 210) };
        for (var i = 0; i < colours.Length; i++)
        {
            var box = scene.Create($"Box{i + 1}");
            // For i = 0, 1, 2 the boxes stand at x = -3, 0, 3 and z = 6, 7, 8, and the next line
            // turns them by 0, 25 and 50 about the y axis.
            box.Transform.Position = new Vector3((i - 1) * 3f, 0.5f, 6f + i);
            box.Transform.LocalEulerAngles = new Vector3(0, i * 25f, 0);
            box.AddComponent<MeshRenderer>().Material = new Material($"box{i + 1}", colours[i]);
            box.AddComponent<BoxCollider>();
        }

        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.LookAt(new Vector3(0, 0.5f, 6));
        camera.AddComponent<Camera>();

        var sun = scene.Create("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;

        var canvasObject = scene.Create("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<UiRect>().Stretched();

        var title = scene.Create("Title", canvasObject);
        title.AddComponent<UiRect>().Anchored(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(900, 80));
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Pizza Rush";
        titleText.FontSize = 64;
        titleText.Bold = true;

        var greeter = canvasObject.AddComponent<DemoGreeter>();
        // The title has to be set before the first press, because sayHello assigns to it and the
        // field starts out null.
        greeter.title = titleText;

        var button = scene.Create("HelloButton", canvasObject);
        button.AddComponent<UiRect>().Anchored(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(260, 64));
        // The button finds its handler by name; nameof makes a rename of the method carry over
        // here, though not into scripts that press DemoGreeter.sayHello.
        button.AddComponent<Button>().Bind(greeter, nameof(DemoGreeter.sayHello));
        var label = scene.Create("Label", button);
        label.AddComponent<UiRect>().Stretched();
        label.AddComponent<Text>().Value = "Say hello";
        label.GetComponent<Text>()!.Color = new Color(30, 24, 20);
    }
}
