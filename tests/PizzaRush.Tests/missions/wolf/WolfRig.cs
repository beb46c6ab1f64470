using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// A wolf level in miniature: the gameplay manager's rig, the player's wolf with its interface,
/// standing at the origin facing +Z and already handed over (as the level's opening would), and
/// whatever rabbits, bears, howl zones and rocks a test places. The wolf stands still until told.
/// </summary>
internal sealed class WolfRig : IDisposable
{
    public GameFixture Fx { get; } = new();
    public GamePlayRig Rig { get; private set; } = null!;
    public WolfPlayer Wolf { get; private set; } = null!;
    public WolfHudParts Hud { get; private set; } = null!;
    public List<RabitAnimator> Rabbits { get; } = new();
    public List<BearAnimator> Bears { get; } = new();
    public List<WolfHawl> Zones { get; } = new();

    public AnimationLoader Loader => Wolf.Loader;
    public ClipAnimation Clips => Wolf.Model.GetComponent<ClipAnimation>()!;
    public RigidBody WolfBody => Wolf.Root.GetComponent<RigidBody>()!;
    public InputState Input => Fx.Game.Input;

    public WolfRig(int level, Action<WolfRig, Scene>? place = null)
    {
        GameConstants.activeMission = Mission.Wolf;
        GameConstants.activeLevel = level;
        var rig = GamePlayRig.Register(Fx, r =>
        {
            Rig = r;
            var scene = Fx.Game.Scene;
            Hud = WolfHud.Build(scene);
            r.Gpm.howlButton = Hud.HowlButton;
            Wolf = WolfPlayerBuilder.Build(scene, r.Gpm, Hud);
            Wolf.Root.SetActive(true);
            Hud.Controls.SetActive(true);
            place?.Invoke(this, scene);
        });
        Fx.Load("GamePlay").Frames(1);
        _ = rig;
    }

    public GamePlayManager Gpm => Rig.Gpm;
    public SceneObject Root => Wolf.Root;

    public RabitAnimator Rabbit(Scene scene, params Vector3[] escape) => Rabbit(scene, escape, null);

    /// <summary>A hare on <paramref name="escape"/>; in <paramref name="meadow"/>, it bolts away from the wolf instead.</summary>
    public RabitAnimator Rabbit(Scene scene, Vector3[] escape, HarePlace? meadow)
    {
        var rabbit = WildAnimals.Rabbit(scene, scene.Create("Wild"), Rabbits.Count + 1, escape, Gpm, Loader, meadow);
        Rabbits.Add(rabbit);
        return rabbit;
    }

    public BearAnimator Bear(Scene scene, Vector3 at, float yaw, float maxRange)
    {
        var bear = WildAnimals.Bear(scene, scene.Create("Wild"), Bears.Count + 1, at, yaw, maxRange, Gpm, Root);
        Bears.Add(bear);
        return bear;
    }

    public WolfHawl Zone(Scene scene, Vector3 at)
    {
        var zone = WildAnimals.HowlZone(scene, scene.Create("Wild"), Zones.Count + 1, at, Gpm);
        Zones.Add(zone);
        return zone;
    }

    public static void Rock(Scene scene, Vector3 at, Vector3 size)
    {
        var rock = scene.Create("Rock");
        rock.Transform.Position = at;
        var box = rock.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
    }

    /// <summary>Puts the wolf (and its body, at rest) at a place on the ground.</summary>
    public void Teleport(Vector3 at)
    {
        Root.Transform.Position = at;
        WolfBody.SetAtRest();
    }

    public void Tap(Key key)
    {
        Input.TapKey(key);
        Fx.Frames(1);
    }

    public void Hold(Key key, bool down) => Input.HoldKey(key, down);

    /// <summary>Scratch pressed and let go again a frame later, as a quick tap of J would.</summary>
    public void Scratch(int frames = 2)
    {
        Hold(Key.J, true);
        Fx.Frames(frames);
        Hold(Key.J, false);
        Fx.Frames(1);
    }

    public bool Completed => GameConstants.isLevelComplete;

    public void Dispose() => Fx.Dispose();
}
