using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

/// <summary>
/// A car-sized body moved by hand, the player's driving camera on it, and whatever the test lays
/// around it with the city's own kit (or the whole city).
/// </summary>
internal sealed class ChaseRig : IDisposable
{
    private const float Near = 0.1f;

    private ChaseRig(Action<Scene> build)
    {
        Fixture = new GameFixture();
        Fixture.Register("Chase", scene =>
        {
            build(scene);
            var car = scene.Create("Car");
            car.AddComponent<RigidBody>().IsKinematic = true;
            var box = car.AddComponent<BoxCollider>();
            box.Size = CarModel.Size;
            box.Center = new Vector3(0, CarModel.Size.Y / 2, 0);
            Car = car.Transform;
            Follow = VehicleBuilder.FollowCameraFor(scene, "ChaseCamera", Car, VehicleBuilder.CarCameraDistance, VehicleBuilder.CarCameraHeight);
        }).Load("Chase");
    }

    public static ChaseRig With(Action<CityKit> lay) => new(scene => lay(new CityKit(scene, scene.Create("Street"))));

    public static ChaseRig InTheCity() => new(scene => CityBuilder.Build(scene));

    public GameFixture Fixture { get; }
    public Transform Car { get; private set; } = null!;
    public FollowCamera Follow { get; private set; } = null!;
    public Vector3 Eye => Follow.Transform.Position;
    public Vector3 Pivot => Car.Position + new Vector3(0, Follow.pivotHeight, 0);
    public Camera Camera => Follow.GetComponent<Camera>()!;
    /// <summary>How far the camera stands from the point over the car it is held out from, when nothing is in the way.</summary>
    public float FullReach => new Vector2(Follow.distance, Follow.height - Follow.pivotHeight).Length();

    public void Place(Vector3 position, float yaw)
    {
        Car.Position = position;
        Car.LocalEulerAngles = new Vector3(0, yaw, 0);
    }

    public ChaseRig Frames(int count)
    {
        Fixture.Frames(count);
        return this;
    }

    /// <summary>What the camera's lens or near plane is inside, if anything (a solid or a view volume).</summary>
    public string? Inside()
    {
        var physics = Fixture.Game.Physics;
        Span<Vector3> offsets = [Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var offset in offsets)
            if (physics.OverlapPoint(Eye + offset * Near, RayTargets.Solids | RayTargets.ViewVolumes, out var inside))
                return inside!.SceneObject.Name;
        return null;
    }

    public void Dispose() => Fixture.Dispose();
}
