using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.World;

/// <summary>
/// Plays a figure's stride while it moves and stands it at rest once it has stopped, the stride
/// keeping time with how fast it goes so the feet do not slide. It watches the movement, not the
/// walker's flags, so a hop aside strides too and a one-frame pause does not twitch. Far from the
/// camera, where a stride is a few pixels, the clip is paused: a crowd's limbs are most of what
/// it costs a frame. Beyond <see cref="DetailDistance"/> its smallest parts (shoes, hair) are not
/// drawn, and farther still, where the figure is a speck, none of it is; the walker walks on.
/// </summary>
public sealed class WalkerGait : Behaviour
{
    /// <summary>How long a figure stands still before it is posed at rest, seconds.</summary>
    public const float SettleTime = 0.2f;
    /// <summary>Beyond this distance from the camera the limbs stop; they start again within <see cref="WakeDistance"/>.</summary>
    public const float RestDistance = 75f, WakeDistance = 65f;
    /// <summary>Beyond this distance from the camera the figure is not drawn; within <see cref="ShowDistance"/> it is again.</summary>
    public const float HideDistance = 120f, ShowDistance = 110f;
    /// <summary>Beyond this distance the parts in <see cref="details"/> are not drawn; within <see cref="DetailBack"/> they are again.</summary>
    public const float DetailDistance = 45f, DetailBack = 40f;

    /// <summary>Parts too small to see from afar: shoes, hair.</summary>
    public SceneObject[] details = [];

    public ClipAnimation clips = null!;
    [Optional] public VehicleWatch? watch;
    /// <summary>Metres this figure covers in one cycle of the walk clip.</summary>
    public float strideLength = FigureClips.StrideLength;

    private Vector3 _last;
    private float _still;
    private SceneObject[] _parts = [];
    private bool _hidden;
    private bool _plain;

    public override void Start()
    {
        _last = Transform.Position;
        clips.Play(FigureClips.Stand);
        var children = Transform.Children;
        _parts = new SceneObject[children.Count];
        for (var i = 0; i < _parts.Length; i++) _parts[i] = children[i].SceneObject;
    }

    public override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        var position = Transform.Position;
        var moved = Vector3.Distance(position, _last);
        _last = position;
        if (watch is not null)
        {
            var far = Vector3.DistanceSquared(position, watch.Viewer);
            if (clips.Enabled && far > RestDistance * RestDistance) clips.Enabled = false;
            else if (!clips.Enabled && far < WakeDistance * WakeDistance) clips.Enabled = true;
            var hide = far > (_hidden ? ShowDistance * ShowDistance : HideDistance * HideDistance);
            if (hide != _hidden)
            {
                _hidden = hide;
                Show(_parts, !hide);
            }
            var plain = far > (_plain ? DetailBack * DetailBack : DetailDistance * DetailDistance);
            if (plain != _plain)
            {
                _plain = plain;
                Show(details, !plain);
            }
        }
        if (moved > 1e-4f)
        {
            _still = 0f;
            if (clips.CurrentClip != FigureClips.Walk) clips.Play(FigureClips.Walk);
            clips.SetSpeed(FigureClips.Walk, moved / dt / strideLength);
            return;
        }
        _still += dt;
        if (_still >= SettleTime && clips.CurrentClip == FigureClips.Walk) clips.Play(FigureClips.Stand);
    }

    private static void Show(SceneObject[] parts, bool shown)
    {
        for (var i = 0; i < parts.Length; i++) parts[i].SetActive(shown);
    }
}
