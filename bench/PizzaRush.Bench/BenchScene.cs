/*
 * Builds a repeatable synthetic city for timing frames. Create makes a headless game, registers
 * Build as the scene's builder and loads that scene, so the caller gets a game ready for RunFrame.
 * Build lays out walls, blocks, cars, zones and props. After that the behaviours do the work:
 * Driver pushes the cars, ZoneCounter counts entries into its trigger and Ticker adds one per
 * update.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Bench;

/// <summary>
/// The frame under test: 1,000 objects with one behaviour each (200 of them drive a dynamic body
/// about, 20 are trigger zones that count visits, the rest tick a counter) and 2,000 static boxes
/// laid out as city blocks inside four walls.
/// </summary>
public static class BenchScene
{
    public const int Behaviours = 1_000;
    public const int Bodies = 200;
    public const int Zones = 20;
    public const int StaticBoxes = 2_000;
    private const float Half = 120f;

    public static Game Create()
    {
        var game = new Game(new GameOptions { Headless = true });
        game.Scenes.Register("Bench", Build);
        game.LoadSceneNow("Bench");
        return game;
    }

    private static void Build(Scene scene)
    {
        // The fixed seed gives each run the same city. Blocks draw from the sequence first, so
        // changing their number also changes the headings of the cars.
        var random = new Random(7);
        // Four walls, then blocks on a grid with streets between them.
        Wall(scene, new Vector3(0, 1, Half), new Vector3(2 * Half, 2, 1));
        Wall(scene, new Vector3(0, 1, -Half), new Vector3(2 * Half, 2, 1));
        Wall(scene, new Vector3(Half, 1, 0), new Vector3(1, 2, 2 * Half));
        Wall(scene, new Vector3(-Half, 1, 0), new Vector3(1, 2, 2 * Half));
        for (var i = 0; i < StaticBoxes - 4; i++)
        {
            // Rows hold 44 blocks, 5.4 apart and 2.4 wide, which leaves streets 3 wide. Block 45
            // is column 1 of row 1, so x = z = -120 + 6 + 5.4 = -108.6.
            var cell = new Vector3(-Half + 6 + (i % 44) * 5.4f, 1, -Half + 6 + (i / 44) * 5.4f);
            var block = scene.Create($"Block{i}");
            block.IsStatic = true;
            block.Transform.Position = cell;
            block.Transform.LocalEulerAngles = new Vector3(0, random.Next(4) * 90, 0);
            block.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2, 2.4f);
        }
        for (var i = 0; i < Bodies; i++)
        {
            var car = scene.Create($"Car{i}");
            // The same 5.4 spacing as the blocks, but starting 2.3 nearer the corner, which puts
            // the cars in the streets: car 0 is centred at -116.3, while block 0 begins at -115.2.
            car.Transform.Position = new Vector3(-Half + 3.7f + (i % 40) * 5.4f, 0.5f, -Half + 3.7f + (i / 40) * 5.4f);
            car.AddComponent<BoxCollider>().Size = new Vector3(1f, 1, 1.8f);
            var body = car.AddComponent<RigidBody>();
            body.Mass = 1000;
            body.LinearDamping = 0.3f;
            body.AngularDamping = 0.9f;
            car.AddComponent<Driver>().Heading = random.NextSingle() * MathF.Tau;
        }
        for (var i = 0; i < Zones; i++)
        {
            var zone = scene.Create($"Zone{i}");
            zone.Transform.Position = new Vector3(-Half + 3.7f + i * 10.8f, 0.5f, 0);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 2, 4);
            box.IsTrigger = true;
            zone.AddComponent<ZoneCounter>();
        }
        // Cars and zones carry one behaviour each, so 1,000 - 200 - 20 leaves 780 props.
        for (var i = 0; i < Behaviours - Bodies - Zones; i++)
            scene.Create($"Prop{i}").AddComponent<Ticker>();
    }

    private static void Wall(Scene scene, Vector3 position, Vector3 size)
    {
        var wall = scene.Create("Wall");
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}

/// <summary>Pushes its body along a slowly turning heading, so the bodies keep moving and meeting.</summary>
public sealed class Driver : Behaviour
{
    public float Heading;
    private RigidBody _body = null!;

    /// <summary>
    /// The body must sit on the same object by the time this runs; without one, Update fails on a
    /// null reference.
    /// </summary>
    public override void Awake() => _body = GetComponent<RigidBody>()!;

    public override void Update()
    {
        // In radians: at 0.3 a second a full circle takes about 21 seconds.
        Heading += 0.3f * Time.deltaTime;
        _body.AddForce(new Vector3(MathF.Sin(Heading), 0, MathF.Cos(Heading)) * 6000f);
    }
}

public sealed class ZoneCounter : Behaviour
{
    public int Visits;
    public override void Update() { }
    public override void OnTriggerEnter(Collider other) => Visits++;
    public override void OnTriggerStay(Collider other) { }
}

public sealed class Ticker : Behaviour
{
    public int Ticks;
    public override void Update() => Ticks++;
}
