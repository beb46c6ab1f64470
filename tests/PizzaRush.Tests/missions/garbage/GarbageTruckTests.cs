using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The truck's pick-up sequence, the civilian's walk-away and the traffic penalty, on the small
/// gameplay rig with the rig's car standing in for the truck.
/// </summary>
public sealed class GarbageTruckTests
{
    /// <summary>From the pick-up to the return to driving, and to the completion a return asks for.</summary>
    private const float ToReturn = 15.3f;
    private const float ToComplete = 16.8f;

    private sealed record Truck(GameFixture Fx, GamePlayRig Rig, GarbageTruck Behaviour, Animator Arm, SceneObject Bin, SceneObject Hooks,
        SceneObject Garbage, SceneObject Civilian, MyWayPoint Walker, SceneObject Next, SceneObject Wall, SceneObject Lamp)
    {
        public RigidBody Body => Rig.Gpm.player.GetComponent<RigidBody>()!;

        /// <summary>What a bay does as the truck stops in it: freeze the truck, hide the camera and the interface, start both sequences.</summary>
        public float PullIn()
        {
            Body.IsKinematic = true;
            Rig.Gpm.mainCam.SetActive(false);
            Rig.Gpm.mainCanvas.SetActive(false);
            Behaviour.pickUpGarbage();
            Behaviour.CivilianReturn();
            return Fx.Time.time;
        }
    }

    private static Truck Driving(int level)
    {
        var fx = new GameFixture();
        Truck? truck = null;
        var rig = GamePlayRig.Register(fx, r =>
        {
            var scene = fx.Scene;
            var root = r.Gpm.player;
            root.AddComponent<RigidBody>().FreezeRotation = true;
            var arm = root.AddComponent<Animator>();
            var hooks = scene.Create("Hooks", root);
            hooks.Transform.LocalPosition = new Vector3(1.6f, 1f, 0.5f);
            var bin = scene.Create("Bin", root);
            bin.Transform.LocalPosition = new Vector3(1.6f, 0f, 0.5f);
            var garbage = scene.Create("Garbage");
            var next = scene.Create("NextBay");
            next.SetActive(false);

            var civilian = scene.Create("Civilian");
            civilian.AddComponent<Animator>();
            civilian.Transform.Position = new Vector3(30, 0, 0);
            var path = scene.Create("CivilianPath");
            foreach (var (name, x) in new[] { ("Door", 36f), ("Gate", 33f) })
                scene.Create(name, path).Transform.Position = new Vector3(x, 0, 0);
            var walker = civilian.AddComponent<MyWayPoint>();
            (walker.path, walker.waypoints, walker.go) = (path, [], false);

            var behaviour = root.AddComponent<GarbageTruck>();
            (behaviour.gpm, behaviour.civilian, behaviour.trashCan, behaviour.hooks, behaviour.garbage) = (r.Gpm, civilian, bin, hooks, garbage);
            // As the level's builder does: only bins that come in turn have a next bay for the truck to show.
            behaviour.nextDestination = GarbageLevels.All[level - 1].InTurn ? next : null;

            var wall = r.TrafficCollider.SceneObject;
            wall.Transform.Position = new Vector3(-200, 0, 0);
            wall.GetComponent<BoxCollider>()!.Size = new Vector3(4, 2, 4);
            var lamp = scene.Create("Lamp");
            lamp.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 4);
            lamp.Transform.Position = new Vector3(-200, 0, 50);
            truck = new Truck(fx, r, behaviour, arm, bin, hooks, garbage, civilian, walker, next, wall, lamp);
        });
        GameConstants.activeMission = Mission.GarbageTruck;
        GameConstants.activeLevel = level;
        fx.Load("GamePlay").Frames(1).At(8.5f);
        _ = rig();
        return truck!;
    }

    /// <summary>Runs to a moment of game time, or until a completion freezes the clock.</summary>
    private static void Until(GameFixture fx, float gameTime)
    {
        while (fx.Time.time < gameTime - 1e-4f && fx.Time.timeScale > 0f) fx.Frames(1);
    }

    [Fact]
    public void The_arm_takes_the_bin_lifts_then_drops_it_and_driving_resumes_15_3_s_after_the_pick_up()
    {
        var t = Driving(2);
        using var _ = t.Fx;
        var start = t.PullIn();
        Assert.Same(t.Hooks.Transform, t.Bin.Transform.Parent);
        // Its bags go in with it, and up and over with it.
        Assert.Same(t.Bin.Transform, t.Garbage.Transform.Parent);
        Assert.InRange(t.Garbage.Transform.LocalPosition.Y, 0f, Scenes.Models.BinModel.Height);
        Assert.True(t.Arm.GetBool("isPick"));
        Assert.False(t.Arm.GetBool("isDrop"));

        t.Fx.At(start + GarbageTruck.PickSeconds - 0.05f);
        Assert.False(t.Arm.GetBool("isDrop"));
        t.Fx.At(start + GarbageTruck.PickSeconds + 0.05f);
        Assert.True(t.Arm.GetBool("isDrop"));

        t.Fx.At(start + 14.05f);
        var fade = CameraFade.Of(t.Fx.Game);
        Assert.True(fade.Amount > 0f);
        t.Fx.At(ToReturn + start - 0.05f);
        Assert.True(t.Bin.ActiveSelf);
        Assert.False(t.Rig.Gpm.mainCam.ActiveSelf);
        Assert.True(t.Body.IsKinematic);

        t.Fx.At(start + ToReturn + 0.05f);
        Assert.Same(t.Rig.Gpm.player.Transform, t.Bin.Transform.Parent);
        Assert.False(t.Bin.ActiveSelf);
        Assert.False(t.Garbage.ActiveSelf);
        Assert.True(t.Rig.Gpm.mainCam.ActiveSelf);
        Assert.True(t.Rig.Gpm.mainCanvas.ActiveSelf);
        Assert.False(t.Body.IsKinematic);
    }

    /// <summary>
    /// Per level's row: whether the first return completes, whether it shows the next destination
    /// (bins in turn), and whether a second return completes (two bins and no depot). A level left
    /// unfinished marks its first step done.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, false, false)]
    [InlineData(4, false, true, true)]
    public void What_a_return_to_driving_does_depends_on_the_level(int level, bool firstCompletes, bool firstShowsNext, bool secondCompletes)
    {
        var t = Driving(level);
        using var _ = t.Fx;
        var start = t.PullIn();
        t.Fx.At(start + ToReturn + 0.05f);
        Assert.Equal(firstShowsNext, t.Next.ActiveSelf);
        Assert.Equal(!firstCompletes, GameConstants.firstObjectiveCleared);
        t.Fx.At(start + ToComplete - 0.05f);
        Assert.False(t.Rig.Gpm.levelCompletePanel.ActiveSelf);
        Until(t.Fx, start + ToComplete + 0.05f);
        Assert.Equal(firstCompletes, t.Rig.Gpm.levelCompletePanel.ActiveSelf);
        if (firstCompletes) return;

        // The next bin: the sequence starts again from the top.
        start = t.PullIn();
        t.Fx.At(start + ToComplete - 0.05f);
        Assert.False(t.Rig.Gpm.levelCompletePanel.ActiveSelf);
        Until(t.Fx, start + ToComplete + 0.05f);
        Assert.Equal(secondCompletes, t.Rig.Gpm.levelCompletePanel.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);
    }

    /// <summary>
    /// A result screen freezes game time, and the fade with it: a completing return opens the
    /// screen 2.8 s into its fade, while the picture is clearing, and the time can run out as a
    /// return hands back the countdown. Either way the screen opens on the level as it looks when driving.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(4, 2, false)]
    [InlineData(2, 1, true)]
    public void A_result_screen_opens_on_the_level_fully_faded_in(int level, int bins, bool timeRunsOut)
    {
        var t = Driving(level);
        using var _ = t.Fx;
        for (var emptied = 1; emptied < bins; emptied++) t.Fx.At(t.PullIn() + ToReturn + 4f);
        var start = t.PullIn();
        // The countdown stands still with the interface hidden and runs out just after the return,
        // in the fade's last second of black: the fail screen opens 1.2 s later, as it clears.
        if (timeRunsOut) t.Rig.Timer.timeLeft = 1.2f;
        Until(t.Fx, start + ToComplete + 1f);

        var panel = timeRunsOut ? t.Rig.Gpm.levelFailPanel : t.Rig.Gpm.levelCompletePanel;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, t.Fx.Time.timeScale);
        Assert.Equal(0f, CameraFade.Of(t.Fx.Game).Amount);
    }

    [Fact]
    public void The_civilian_turns_to_walk_starts_half_a_second_later_and_is_gone_4_5_s_after_that()
    {
        var t = Driving(1);
        using var _ = t.Fx;
        var start = t.PullIn();
        var anim = t.Civilian.GetComponent<Animator>()!;
        Assert.True(anim.GetBool("isIdle"));
        Assert.True(anim.GetBool("isWalking"));
        Assert.True(t.Walker.reverse);
        t.Fx.At(start + 0.45f);
        Assert.False(t.Walker.go);
        Assert.Equal(new Vector3(30, 0, 0), t.Civilian.Transform.Position);

        t.Fx.At(start + 0.55f);
        Assert.True(t.Walker.go);
        t.Fx.At(start + 4.9f);
        Assert.True(t.Civilian.ActiveSelf);
        Assert.True(t.Civilian.Transform.Position.X > 33f, $"walked to {t.Civilian.Transform.Position}");
        t.Fx.At(start + 5.05f);
        Assert.False(t.Civilian.ActiveSelf);
    }

    [Fact]
    public void Every_new_contact_with_traffic_costs_3_s_and_other_contacts_cost_nothing_but_are_logged()
    {
        var t = Driving(1);
        using var _ = t.Fx;
        var truck = t.Rig.Gpm.player;
        void Touch(SceneObject what)
        {
            truck.Transform.Position = what.Transform.Position + new Vector3(0, 0, 4.3f);
            truck.Transform.Rotation = Quaternion.Identity;
            t.Body.SetAtRest();
            t.Body.Velocity = new Vector3(0, 0, -3f);
            t.Fx.Frames(20);
            truck.Transform.Position = new Vector3(0, 0, 300);
            t.Body.SetAtRest();
            t.Fx.Frames(3);
        }

        // What the countdown lost beyond the time that passed.
        float Penalty(Action play)
        {
            var (left, at) = (t.Rig.Timer.timeLeft, t.Fx.Time.time);
            play();
            return left - t.Rig.Timer.timeLeft - (t.Fx.Time.time - at);
        }

        var mark = t.Fx.Mark;
        Assert.Equal(9f, Penalty(() => { for (var i = 0; i < 3; i++) Touch(t.Wall); }), 0.05f);
        Assert.Equal(3, t.Fx.LinesSince(mark).Count(static l => l == "test"));

        mark = t.Fx.Mark;
        Assert.Equal(0f, Penalty(() => Touch(t.Lamp)), 0.05f);
        Assert.Equal(1, t.Fx.LinesSince(mark).Count(static l => l == "test"));
    }
}
