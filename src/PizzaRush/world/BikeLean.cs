using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Leans the scooter into its turns: the faster it goes round, the further it leans (as a rider
/// balancing the turn would), easing in and out. Only the "Lean" group tilts; the body stays upright.
/// </summary>
public sealed class BikeLean : Behaviour
{
    public Transform lean = null!;
    public float maxLean = 30f;
    public float sharpness = 6f;

    private Vector3 _last;
    private float _lastYaw;
    private float _roll;
    private bool _tracking;

    /// <summary>The lean now, in degrees; negative leans right.</summary>
    public float Roll => _roll;

    public override void OnEnable() => _tracking = false;

    public override void LateUpdate()
    {
        var position = Transform.Position;
        var yaw = Transform.EulerAnglesWorld.Y;
        var dt = Time.deltaTime;
        if (!_tracking || Vector3.Distance(position, _last) > 10f)
        {
            (_last, _lastYaw, _tracking) = (position, yaw, true);
            return;
        }
        if (dt <= 0f) return;
        var speed = Vector3.Distance(position, _last) / dt;
        var turnRate = EulerAngles.Signed(yaw - _lastYaw) * MathF.PI / 180f / dt;
        (_last, _lastYaw) = (position, yaw);
        // The lean that balances the turn: tan(lean) = v * omega / g. Turning right leans right.
        var wanted = -MathF.Atan(speed * turnRate / 9.81f) * 180f / MathF.PI;
        wanted = Math.Clamp(wanted, -maxLean, maxLean);
        _roll += (wanted - _roll) * (1f - MathF.Exp(-sharpness * dt));
        lean.LocalEulerAngles = new Vector3(0, 0, _roll);
    }
}
