/*
 * Fills a scene with a fixed, repeatable load for measuring the renderer. Build lays the ground,
 * the city grid and the two towers, then adds the moving vehicles and walkers, the camera, the sun
 * and the interface. Static scenery goes through Box, while moving figures are a root object with
 * a PerfTestCircler and child pieces made by Part, so only the root is moved each frame. The block
 * constants tie the parts together: ground size, city layout and the circles' centres all derive
 * from them.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes;

/// <summary>
/// The window's load test: a city-like grid of about 2,000 static boxes, 30 vehicles of six parts
/// and 40 walkers of six parts going round in circles, a camera looking along +Z, a sun, and a
/// small interface with every icon. A red tower stands at +X and a blue one at -X, so a shot of
/// it shows at a glance that right is right.
/// </summary>
public static class PerfTestSceneBuilder
{
    /// <summary>
    /// GameScenes.RegisterAll registers Build under this name.
    /// </summary>
    public const string SceneName = "PerfTest";

    /// <summary>
    /// Blocks along each side of the square grid, so 14 gives 14 * 14 = 196 blocks.
    /// </summary>
    private const int Blocks = 14;
    /// <summary>
    /// Distance between the centres of neighbouring blocks, road included: with a Road of 8, 26 - 8
    /// = 18 is left for the pavement. It has to stay larger than Road, or the slabs get no size.
    /// </summary>
    private const float BlockPitch = 26f;
    private const float Road = 8f;

    public static void Build(Scene scene)
    {
        Ground(scene);
        City(scene);
        Towers(scene);
        for (var i = 0; i < 30; i++) Vehicle(scene, i);
        for (var i = 0; i < 40; i++) Walker(scene, i);

        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, 26, -70);
        camera.Transform.LookAt(new Vector3(0, 0, 40));
        // The view ends short of the last block row: that row is centred at z = 348, some 418 from
        // the camera at z = -70.
        camera.AddComponent<Camera>().Far = 400f;

        var sun = scene.Create("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>().Kind = LightKind.Directional;

        Hud(scene);
    }

    private static void Ground(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.IsStatic = true;
        // The grid measures 14 * 26 = 364 a side, and the margins make the slab 484 by 524.
        // Centred at z = 142, it runs from z = -120, behind the camera, to z = 404, past the last
        // block.
        ground.Transform.LocalScale = new Vector3(Blocks * BlockPitch + 120, 0.1f, Blocks * BlockPitch + 160);
        ground.Transform.Position = new Vector3(0, -0.05f, Blocks * BlockPitch / 2f - 40);
        ground.AddComponent<MeshRenderer>().Material = new Material("asphalt", new Color(70, 72, 78), SurfacePattern.RoadMarkings) { PatternScale = Blocks, Accent = new Color(235, 235, 225) };
    }

    /// <summary>Each block: a pavement slab, a lawn, and about eight buildings with roofs.</summary>
    private static void City(Scene scene)
    {
        var walls = new[]
        {
            new Material("wall-cream", new Color(225, 210, 180), SurfacePattern.Windows) { PatternScale = 3, Accent = new Color(120, 170, 210) },
            new Material("wall-brick", new Color(165, 80, 60), SurfacePattern.Brick) { PatternScale = 3, Accent = new Color(210, 200, 190) },
            new Material("wall-grey", new Color(150, 155, 165), SurfacePattern.Windows) { PatternScale = 4, Accent = new Color(90, 140, 190) },
        };
        var roof = new Material("roof", new Color(120, 60, 50), SurfacePattern.Roof) { PatternScale = 2 };
        var pavement = new Material("pavement", new Color(185, 185, 180), SurfacePattern.Pavement) { PatternScale = 6 };
        var grass = new Material("grass", new Color(90, 150, 70), SurfacePattern.Grass) { PatternScale = 3 };
        // The fixed seed gives the same city on each run, so measurements can be compared. Each
        // building draws its height first and its wall second; an extra draw or another order
        // changes the buildings that follow.
        var random = new Random(7);
        // Half the span between the first and last block centres, 13 * 26 / 2 = 169, which centres
        // the grid on x = 0. Along z it is not centred but starts at 10, leaving the ground before
        // it open.
        var half = (Blocks - 1) * BlockPitch / 2f;
        for (var bx = 0; bx < Blocks; bx++)
            for (var bz = 0; bz < Blocks; bz++)
            {
                var centre = new Vector3(bx * BlockPitch - half, 0, bz * BlockPitch + 10);
                var block = BlockPitch - Road;
                // The pavement's top is at 0.2, and everything else on the block stands on that
                // height. A block comes to 11 boxes: pavement, lawn, four walls, four roofs and a
                // kiosk, or 2,156 for the grid.
                Box(scene, "Pavement", centre + new Vector3(0, 0.1f, 0), new Vector3(block, 0.2f, block), pavement);
                Box(scene, "Lawn", centre + new Vector3(0, 0.25f, 0), new Vector3(block * 0.3f, 0.1f, block * 0.3f), grass);
                for (var k = 0; k < 4; k++)
                {
                    // The low bit of k picks the side in x and the high bit the side in z, so k =
                    // 0 to 3 visits the four corners. The offset is 18 * 0.3 = 5.4, so a 6 wide
                    // roof reaches 8.4 and stays within the slab's half width of 9.
                    var corner = new Vector3(k % 2 == 0 ? -1 : 1, 0, k < 2 ? -1 : 1) * (block * 0.3f);
                    var height = 4f + (float)random.NextDouble() * 14f;
                    var size = new Vector3(5.5f, height, 5.5f);
                    // Boxes are placed by their middle, so half the height lifts the base onto the
                    // pavement. With a height of 10 the walls run from 0.2 to 10.2, and the roof,
                    // 0.6 thick and centred at 10.5, starts just where they end.
                    Box(scene, "Building", centre + corner + new Vector3(0, 0.2f + height / 2, 0), size, walls[random.Next(walls.Length)]);
                    Box(scene, "Roof", centre + corner + new Vector3(0, 0.2f + height + 0.3f, 0), new Vector3(6f, 0.6f, 6f), roof);
                }
                Box(scene, "Kiosk", centre + new Vector3(0, 1.2f, block * 0.45f), new Vector3(2f, 2f, 1.2f), walls[0]);
            }
    }

    private static void Towers(Scene scene)
    {
        Box(scene, "EastTower", new Vector3(30, 12, -20), new Vector3(4, 24, 4), new Material("east", new Color(220, 40, 40)));
        Box(scene, "WestTower", new Vector3(-30, 12, -20), new Vector3(4, 24, 4), new Material("west", new Color(40, 80, 230)));
    }

    private static void Box(Scene scene, string name, Vector3 position, Vector3 size, Material material)
    {
        var obj = scene.Create(name);
        obj.IsStatic = true;
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>().Material = material;
    }

    private static void Vehicle(Scene scene, int i)
    {
        var root = scene.Create($"Vehicle{i + 1}");
        var circler = root.AddComponent<PerfTestCircler>();
        // The first row circles on the open square in front of the camera.
        circler.centre = new Vector3((i % 6 - 2.5f) * BlockPitch * 2, 0, i < 6 ? -16 : (i / 6) * BlockPitch * 2 + 10);
        circler.radius = BlockPitch / 2f;
        circler.speed = i % 2 == 0 ? 35f : -35f;
        circler.angle = i * 47f;
        // Places the vehicle on its circle at once rather than at the first frame. It has to come
        // after the centre, radius, speed and angle are set, since the position and heading are
        // worked out from them.
        circler.Update();
        // The same remainder picks name and colour, so a paint name has one colour throughout. It
        // must not exceed the number of colours listed, or the index runs out of range.
        var paint = new Material($"paint{i % 5}", new[] { new Color(220, 60, 50), new Color(250, 190, 40), new Color(60, 120, 210), new Color(240, 240, 240), new Color(40, 160, 90) }[i % 5]);
        var glass = new Material("glass", new Color(60, 80, 100));
        var tyre = new Material("tyre", new Color(25, 25, 28));
        Part(scene, root, Mesh.Box, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.7f, 4f), paint).CastsShadow = true;
        Part(scene, root, Mesh.Box, new Vector3(0, 1.35f, -0.3f), new Vector3(1.6f, 0.6f, 2f), glass);
        for (var w = 0; w < 4; w++)
        {
            // Bit by bit, w picks the side and the end: 0 is at x = -0.9, z = -1.3 and 3 is at x =
            // 0.9, z = 1.3. The centre height of 0.4 is half the 0.8 diameter, so the wheel rests
            // on y = 0.
            var wheel = Part(scene, root, Mesh.Cylinder, new Vector3(w % 2 == 0 ? -0.9f : 0.9f, 0.4f, w < 2 ? -1.3f : 1.3f), new Vector3(0.8f, 0.3f, 0.8f), tyre);
            // Lays the cylinder's Y axis, the 0.3 thick one, along X as an axle.
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
    }

    private static void Walker(Scene scene, int i)
    {
        var root = scene.Create($"Walker{i + 1}");
        var circler = root.AddComponent<PerfTestCircler>();
        // Eight columns 39 apart and five rows 44.2 apart, the first at z = 23, between the first
        // two block rows. The height of 0.2 is the pavement's top, where the legs, which reach
        // down to local 0, stand.
        circler.centre = new Vector3((i % 8 - 3.5f) * BlockPitch * 1.5f, 0.2f, (i / 8) * BlockPitch * 1.7f + 10 + BlockPitch / 2f);
        // Radii of 3 to 6 vary the pace, as the turning speed is the same 40 degrees a second
        // either way.
        circler.radius = 3f + i % 4;
        circler.speed = i % 2 == 0 ? 40f : -40f;
        circler.angle = i * 31f;
        circler.Update();
        var shirt = new Material($"shirt{i % 4}", new[] { new Color(200, 60, 60), new Color(60, 90, 200), new Color(240, 200, 60), new Color(70, 170, 90) }[i % 4]);
        var skin = new Material("skin", new Color(230, 185, 150));
        var trousers = new Material("trousers", new Color(50, 55, 70));
        Part(scene, root, Mesh.Capsule, new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.7f, 0.35f), shirt).CastsShadow = true;
        Part(scene, root, Mesh.Sphere, new Vector3(0, 1.8f, 0), new Vector3(0.32f, 0.32f, 0.32f), skin);
        Part(scene, root, Mesh.Box, new Vector3(-0.13f, 0.45f, 0), new Vector3(0.18f, 0.9f, 0.2f), trousers);
        Part(scene, root, Mesh.Box, new Vector3(0.13f, 0.45f, 0), new Vector3(0.18f, 0.9f, 0.2f), trousers);
        Part(scene, root, Mesh.Box, new Vector3(-0.33f, 1.2f, 0), new Vector3(0.12f, 0.6f, 0.14f), shirt);
        Part(scene, root, Mesh.Box, new Vector3(0.33f, 1.2f, 0), new Vector3(0.12f, 0.6f, 0.14f), shirt);
    }

    /// <summary>
    /// Position and size are relative to the parent, so the piece rides along as the circler moves
    /// the root. The renderer is returned so callers can go on to set its shadow or reach its
    /// transform.
    /// </summary>
    private static MeshRenderer Part(Scene scene, SceneObject parent, Mesh mesh, Vector3 position, Vector3 size, Material material)
    {
        var part = scene.Create(parent.Name + "Part", parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static void Hud(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretched();

        var panel = scene.Create("Panel", canvas);
        panel.AddComponent<UiRect>().Anchored(new Vector2(0, 0), new Vector2(20, 20), new Vector2(560, 150));
        panel.AddComponent<Panel>();
        var title = scene.Create("Title", panel);
        title.AddComponent<UiRect>().Stretched(16, 10, 16, 90);
        var text = title.AddComponent<Text>();
        // Fixed text, not counted from the scene: changing Blocks or the loops in Build means
        // changing it by hand.
        text.Value = "PerfTest: 2,000 boxes, 30 vehicles, 40 walkers";
        text.FontSize = 24;
        text.Bold = true;
        text.Align = TextAlign.Left;

        var ring = scene.Create("Ring", panel);
        ring.AddComponent<UiRect>().Anchored(new Vector2(0, 1), new Vector2(16, -12), new Vector2(70, 70));
        var ringImage = ring.AddComponent<Image>();
        ringImage.Icon = "ring";
        ringImage.FillMode = ImageFill.Radial;
        // Nothing updates the fills; they are partly full so that the radial and horizontal modes
        // can both be seen.
        ringImage.FillAmount = 0.7f;
        ringImage.Color = new Color(250, 190, 40);

        var slider = scene.Create("Slider", panel);
        slider.AddComponent<UiRect>().Anchored(new Vector2(0, 1), new Vector2(110, -30), new Vector2(420, 30));
        slider.AddComponent<Slider>().Value = 0.4f;

        var bar = scene.Create("Bar", panel);
        bar.AddComponent<UiRect>().Anchored(new Vector2(0, 1), new Vector2(110, -72), new Vector2(420, 14));
        var barImage = bar.AddComponent<Image>();
        barImage.FillMode = ImageFill.Horizontal;
        barImage.FillAmount = 0.65f;
        barImage.Color = new Color(90, 200, 110);

        string[] icons = ["circle", "ring", "lock", "arrow", "pause", "wheel", "pedal", "siren", "star", "play", "back", "next", "prev", "pizza", "car", "bike", "map-pin", "gear"];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = scene.Create($"Icon-{icons[i]}", canvas);
            // Each icon is 56 wide and steps by 68, leaving a gap of 12. The last of the 18 starts
            // at 24 + 17 * 68 = 1180 and so ends at 1236.
            icon.AddComponent<UiRect>().Anchored(new Vector2(0, 1), new Vector2(24 + i * 68, -20), new Vector2(56, 56), new Vector2(0, 1));
            var image = icon.AddComponent<Image>();
            image.Icon = icons[i];
        }
    }
}
