using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.World;

/// <summary>
/// Rolls a vehicle's wheels by how far it actually moved, and turns the steered ones by the
/// controller's steering (or, in a cut-scene with no controller, by how fast it is turning).
/// Each wheel is a pivot with a "Spin" child that rolls.
/// </summary>
public sealed class WheelSpin : Behaviour
{
    public Transform[] wheels = null!;
    public Transform[] steered = null!;
    public float radius = 0.36f;
    public float maxSteer = 28f;
    [Optional] public VehicleController? controller;

    private Transform[] _spins = [];
    private Vector3 _last;
    private float _lastYaw;
    private float _roll;
    private float _steer;
    private bool _tracking;

    public override void Awake()
    {
        _spins = new Transform[wheels.Length];
        for (var i = 0; i < wheels.Length; i++) _spins[i] = wheels[i].Find("Spin") ?? wheels[i];
    }

    public override void OnEnable() => _tracking = false;

    public override void LateUpdate()
    {
        var position = Transform.Position;
        var yaw = Transform.EulerAnglesWorld.Y;
        var dt = Time.deltaTime;
        if (!_tracking || Vector3.Distance(position, _last) > 10f)
        {
            _last = position;
            _lastYaw = yaw;
            _tracking = true;
            return;
        }
        if (dt <= 0f) return;
        var moved = Vector3.Dot(position - _last, Transform.Forward);
        _roll = EulerAngles.Wrap(_roll + moved / radius * 180f / MathF.PI);
        var turning = EulerAngles.Signed(yaw - _lastYaw) / dt;
        var steer = controller is not null ? controller.SteerInput : Math.Clamp(turning / 60f, -1f, 1f);
        _steer += (steer - _steer) * (1f - MathF.Exp(-10f * dt));
        _last = position;
        _lastYaw = yaw;
        for (var i = 0; i < _spins.Length; i++) _spins[i].LocalEulerAngles = new Vector3(_roll, 0, 0);
        for (var i = 0; i < steered.Length; i++) steered[i].LocalEulerAngles = new Vector3(0, _steer * maxSteer, 0);
    }
}
