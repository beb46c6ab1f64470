using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// The cut-scene that opens every wolf level: at the mouth of the den a wolf sits back and howls
/// while the camera comes down from over the trees to it. An inactive slot holding its own camera
/// (above the driving cameras) and one clip, as the level loader expects of an intro.
/// </summary>
internal static class WolfIntro
{
    public const float Length = 4.2f;
    private const float Step = 0.1f;

    public static SceneObject Build(Scene scene, SceneObject parent, Vector3 denMouth)
    {
        var root = scene.Create("WolfIntro", parent);
        root.Transform.Position = denMouth;
        root.SetActive(false);

        var singer = WolfModel.Build(scene, scene.Create("Singer", root), "Wolf");
        singer.Transform.LocalScale = new Vector3(WolfPlayerBuilder.Scale);
        var clips = WolfClips.AddTo(singer);
        clips.PlayOnEnable = WolfClips.Howl;

        var camera = scene.Create("Camera", root).AddComponent<Camera>();
        camera.Priority = CutSceneBuilder.CameraPriority;
        camera.FieldOfView = 50f;

        var keys = new List<Keyframe>();
        for (var t = 0f; t < Length + Step / 2; t += Step)
        {
            var s = MathF.Min(t, Length) / Length;
            var ease = s * s * (3f - 2f * s);
            var at = Vector3.Lerp(new Vector3(18f, 14f, 30f), new Vector3(5.2f, 2.3f, 9.2f), ease);
            var look = Vector3.Lerp(new Vector3(0, 2f, -6f), new Vector3(0, 1.9f, 0.4f), ease);
            keys.Add(Keyframe.At(MathF.Min(t, Length), at, ModelKit.LookEuler(at, look)));
        }
        var shot = root.AddComponent<ClipAnimation>();
        shot.Add(new AnimationClip("play", Length, [new AnimationTrack("Camera", keys)]));
        shot.PlayOnEnable = "play";
        return root;
    }
}
