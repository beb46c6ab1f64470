using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>
/// The opening shot of a level of a mission with one ride (the garbage truck, the snow plough):
/// the vehicle rolls up its street to the start point while the camera swings round from its
/// front to where the driving camera takes over, behind and above. One shot serves every level of
/// the mission, in both of the loader's intro slots (car and bike) of each, since the mission
/// drives the same vehicle whichever number was chosen.
/// </summary>
internal static class RideIntro
{
    public const string Clip = "play";
    /// <summary>As the delivery's cut-scenes: above every driving and photo camera.</summary>
    public const int CameraPriority = 100;
    /// <summary>The shot runs until the screen is black and the loader hands over.</summary>
    public const float Length = 4.5f;
    private const float Step = 0.1f;

    public static SceneObject Build(Scene scene, string name, Transform start, Func<Scene, SceneObject, SceneObject> model, float rollIn, float behind, float above)
    {
        var root = scene.Create(name);
        root.Transform.Position = start.Position;
        root.Transform.Rotation = start.Rotation;
        var vehicle = scene.Create("Vehicle", root);
        model(scene, vehicle);
        var camera = scene.Create("Camera", root).AddComponent<Camera>();
        camera.Priority = CameraPriority;
        camera.FieldOfView = 55f;

        Vector3 VehicleAt(float t)
        {
            // Slowing to a stop on the start point just as the loader hands over at 4 s.
            var f = MathF.Min(1f, t / 4f);
            return new Vector3(0, 0, -rollIn * (1f - f) * (1f - f));
        }
        var keys = new List<Keyframe>();
        var cameraKeys = new List<Keyframe>();
        for (var t = 0f; t < Length + Step / 2; t += Step)
        {
            var at = MathF.Min(t, Length);
            keys.Add(Keyframe.At(at, VehicleAt(at)));
            // Round the vehicle at a distance, from ahead on its left to behind it.
            var swing = SmoothStep(0.4f, 3.6f, at);
            var angle = (35f + 145f * swing) * MathF.PI / 180f;
            var reach = 11f + (behind - 11f) * swing;
            var height = 3.4f + (above - 3.4f) * swing;
            var eye = VehicleAt(at) + new Vector3(-MathF.Sin(angle) * reach, height, MathF.Cos(angle) * reach);
            cameraKeys.Add(Keyframe.At(at, eye, ModelKit.LookEuler(eye, VehicleAt(at) + new Vector3(0, 1.6f, 0))));
        }
        var clips = root.AddComponent<ClipAnimation>();
        clips.Add(new AnimationClip(Clip, Length, [new AnimationTrack("Vehicle", keys), new AnimationTrack("Camera", cameraKeys)]));
        clips.PlayOnEnable = Clip;
        root.SetActive(false);
        return root;
    }

    /// <summary>Puts the shot in the car's and the bike's intro slot of each of the levels.</summary>
    public static void Fill(LevelManager lm, SceneObject intro, int levels)
    {
        for (var n = 1; n <= levels; n++) lm.SetCutScenes(n, LevelCutScenes.IntroOnly(intro));
    }

    private static float SmoothStep(float from, float to, float t)
    {
        var f = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return f * f * (3f - 2f * f);
    }
}
