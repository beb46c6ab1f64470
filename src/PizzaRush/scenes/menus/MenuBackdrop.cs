using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Menus;

/// <summary>The 3D world behind the menus: the game's city under a sun, and a camera on it.</summary>
internal static class MenuBackdrop
{
    private static readonly Color Sky = new(150, 196, 236);

    /// <summary>A camera slowly circling over the city (main menu, mode and level screens); returns what was built.</summary>
    public static CityLayout Flyover(Scene scene, float startAngle = 0f, float height = 70f, float radius = 170f)
    {
        var city = City(scene);
        var camera = scene.Create("BackdropCamera");
        camera.AddComponent<Camera>().Background = Sky;
        var orbit = camera.AddComponent<BackdropOrbit>();
        orbit.radius = radius;
        orbit.height = height;
        orbit.startAngle = startAngle;
        return city;
    }

    /// <summary>
    /// The street in front of the head pizza shop with a turntable on it for a vehicle, seen from
    /// across the road. Returns the turntable; vehicles go under it.
    /// </summary>
    public static SceneObject Showroom(Scene scene)
    {
        City(scene);
        var (column, row) = CityPlan.HeadShop;
        var spot = new Vector3(CityGeometry.BlockCentre(column, row).X, 0, CityGeometry.RoadZ(row + 1));

        var camera = scene.Create("ShowroomCamera");
        camera.AddComponent<Camera>().Background = Sky;
        camera.Transform.Position = spot + new Vector3(0, 3.0f, 8.5f);
        // Aimed below the vehicle so it sits above the caption card.
        camera.Transform.LookAt(spot + new Vector3(0, -0.4f, 0));
        ClearSightLine(scene, camera.Transform.Position, spot);

        var turntable = scene.Create("Turntable");
        turntable.Transform.Position = spot + new Vector3(0, 0.06f, 0);
        turntable.AddComponent<Turntable>();
        var plate = scene.Create("Plate", turntable);
        plate.Transform.LocalScale = new Vector3(6.4f, 0.12f, 6.4f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder;
        renderer.Material = new Material("menu-plate", new Color(250, 190, 40), SurfacePattern.Checker) { Accent = new Color(220, 64, 44), PatternScale = 6f };
        return turntable;
    }

    /// <summary>
    /// Switches off street furniture on the camera's line through the turntable: a lamp on the near
    /// pavement would cut the vehicle in two, one on the far pavement would stand up through the
    /// title. The ground stays.
    /// </summary>
    private static void ClearSightLine(Scene scene, Vector3 camera, Vector3 spot)
    {
        const float halfWidth = 1.5f;
        const float turntableRadius = 3.5f;
        const float behind = 10f;
        var towardCamera = MathF.Sign(camera.Z - spot.Z);
        var cameraDistance = MathF.Abs(camera.Z - spot.Z) + 0.5f;
        foreach (var renderer in scene.FindComponents<MeshRenderer>().ToList())
        {
            var at = renderer.Transform.Position;
            var along = (at.Z - spot.Z) * towardCamera;
            if (at.Y > 0.5f && MathF.Abs(at.X - spot.X) < halfWidth && MathF.Abs(along) > turntableRadius && along > -behind && along < cameraDistance)
                renderer.SceneObject.SetActive(false);
        }
    }

    private static CityLayout City(Scene scene)
    {
        var sun = scene.Create("Sun");
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(255, 244, 226);
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        return CityBuilder.Build(scene);
    }
}
