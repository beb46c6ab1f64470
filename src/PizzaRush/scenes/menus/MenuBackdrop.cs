using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Frontend;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// The 3D world behind the menus: sky, sun, a small town of blocks and streets, and a camera.
/// A stand-in of our own until the city and vehicle models are shared.
/// </summary>
internal static class MenuBackdrop
{
    private const int Blocks = 6;
    private const float BlockSize = 26f;
    private const float RoadWidth = 10f;
    private const float Pitch = BlockSize + RoadWidth;

    private static readonly Material Asphalt = new("menu-asphalt", new Color(62, 64, 72), SurfacePattern.Asphalt);
    private static readonly Material Pavement = new("menu-pavement", new Color(176, 172, 164), SurfacePattern.Pavement);
    private static readonly Material Grass = new("menu-grass", new Color(86, 150, 72), SurfacePattern.Grass);
    private static readonly Material[] Facades =
    [
        new("menu-facade-brick", new Color(178, 92, 70), SurfacePattern.Windows) { Accent = new Color(255, 226, 150), PatternScale = 3f },
        new("menu-facade-cream", new Color(226, 210, 176), SurfacePattern.Windows) { Accent = new Color(120, 170, 210), PatternScale = 3f },
        new("menu-facade-blue", new Color(92, 120, 168), SurfacePattern.Windows) { Accent = new Color(220, 236, 255), PatternScale = 4f },
        new("menu-facade-teal", new Color(70, 150, 150), SurfacePattern.Windows) { Accent = new Color(250, 240, 200), PatternScale = 3f },
    ];
    private static readonly Material Roof = new("menu-roof", new Color(90, 70, 64), SurfacePattern.Roof);

    /// <summary>The town with a camera slowly circling over it (main menu, mode and level screens).</summary>
    public static void Flyover(Scene scene, float startAngle = 0f, float height = 42f, float radius = 92f)
    {
        Town(scene);
        var camera = scene.Create("BackdropCamera");
        camera.AddComponent<Camera>().Background = new Color(150, 196, 236);
        var orbit = camera.AddComponent<BackdropOrbit>();
        orbit.radius = radius;
        orbit.height = height;
        orbit.startAngle = startAngle;
        orbit.lookHeight = 4f;
    }

    /// <summary>The town seen from a street corner, with a turntable disc at its foot for a vehicle.</summary>
    public static SceneObject Showroom(Scene scene)
    {
        Town(scene);
        var camera = scene.Create("ShowroomCamera");
        camera.AddComponent<Camera>().Background = new Color(150, 196, 236);
        camera.Transform.Position = new Vector3(0, 3.4f, -9.5f);
        camera.Transform.LookAt(new Vector3(0, 1.0f, 0));

        var disc = scene.Create("Turntable");
        disc.Transform.Position = new Vector3(0, 0.05f, 0);
        disc.AddComponent<Turntable>();
        var plate = scene.Create("Plate", disc);
        plate.Transform.LocalScale = new Vector3(7f, 0.12f, 7f);
        plate.AddComponent<MeshRenderer>().Mesh = Mesh.Cylinder;
        plate.GetComponent<MeshRenderer>()!.Material = new Material("menu-plate", new Color(250, 190, 40), SurfacePattern.Checker) { Accent = new Color(220, 64, 44), PatternScale = 6f };
        return disc;
    }

    private static void Town(Scene scene)
    {
        var sun = scene.Create("Sun");
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(255, 244, 226);
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);

        var town = scene.Create("Town");
        town.IsStatic = true;
        var half = Blocks * Pitch / 2f;
        Box(scene, town, "Ground", new Vector3(0, -0.05f, 0), new Vector3(Blocks * Pitch + 80, 0.1f, Blocks * Pitch + 80), Grass);
        for (var i = 0; i <= Blocks; i++)
        {
            var at = -half + i * Pitch;
            Box(scene, town, $"RoadX{i}", new Vector3(0, 0.01f, at), new Vector3(Blocks * Pitch + RoadWidth, 0.02f, RoadWidth), Asphalt);
            Box(scene, town, $"RoadZ{i}", new Vector3(at, 0.012f, 0), new Vector3(RoadWidth, 0.02f, Blocks * Pitch + RoadWidth), Asphalt);
        }
        // Same town every run: a fixed seed.
        var random = new Random(2024);
        for (var bx = 0; bx < Blocks; bx++)
        for (var bz = 0; bz < Blocks; bz++)
        {
            var cx = -half + (bx + 0.5f) * Pitch;
            var cz = -half + (bz + 0.5f) * Pitch;
            Box(scene, town, $"Kerb{bx}_{bz}", new Vector3(cx, 0.1f, cz), new Vector3(BlockSize, 0.2f, BlockSize), Pavement);
            if ((bx + bz * 3) % 7 == 3) Park(scene, town, random, cx, cz);
            else Buildings(scene, town, random, cx, cz);
        }
    }

    private static void Buildings(Scene scene, SceneObject town, Random random, float cx, float cz)
    {
        var lot = (BlockSize - 4f) / 2f;
        for (var i = 0; i < 4; i++)
        {
            var x = cx + (i % 2 == 0 ? -1 : 1) * lot / 2f;
            var z = cz + (i < 2 ? -1 : 1) * lot / 2f;
            var height = 6f + (float)random.NextDouble() * 22f;
            var width = lot - 1.5f - (float)random.NextDouble() * 2f;
            var facade = Facades[random.Next(Facades.Length)];
            Box(scene, town, "House", new Vector3(x, height / 2f + 0.2f, z), new Vector3(width, height, width), facade);
            Box(scene, town, "Roof", new Vector3(x, height + 0.45f, z), new Vector3(width * 0.7f, 0.5f, width * 0.7f), Roof);
        }
    }

    private static void Park(Scene scene, SceneObject town, Random random, float cx, float cz)
    {
        Box(scene, town, "Lawn", new Vector3(cx, 0.22f, cz), new Vector3(BlockSize - 3f, 0.05f, BlockSize - 3f), Grass);
        var leaves = new Material("menu-leaves", new Color(52, 128, 60));
        var trunk = new Material("menu-trunk", new Color(110, 76, 50), SurfacePattern.Wood);
        for (var i = 0; i < 6; i++)
        {
            var x = cx + ((float)random.NextDouble() - 0.5f) * (BlockSize - 8f);
            var z = cz + ((float)random.NextDouble() - 0.5f) * (BlockSize - 8f);
            Shape(scene, town, "Trunk", Mesh.Cylinder, new Vector3(x, 1.4f, z), new Vector3(0.5f, 2.4f, 0.5f), trunk);
            Shape(scene, town, "Leaves", Mesh.Sphere, new Vector3(x, 3.6f, z), new Vector3(3.2f, 3.2f, 3.2f), leaves);
        }
    }

    private static void Box(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size, Material material) =>
        Shape(scene, parent, name, Mesh.Box, at, size, material);

    private static void Shape(Scene scene, SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var obj = scene.Create(name, parent);
        obj.IsStatic = true;
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
