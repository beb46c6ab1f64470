using System.Numerics;
using System.Runtime.CompilerServices;

namespace PizzaRush.Engine.Tests.Physics;

/// <summary>A scene that is gone is gone: nothing of the physics world keeps its objects alive.</summary>
public class UnloadedSceneTests
{
    [Fact]
    public void The_physics_world_lets_go_of_a_scene_that_was_replaced_by_a_smaller_one()
    {
        using var h = new SceneHarness();
        h.Register("Busy", scene =>
        {
            for (var i = 0; i < 40; i++)
            {
                PhysicsScene.Box(scene, $"Wall{i}", new Vector3(i * 3, 0, 0), Vector3.One);
                PhysicsScene.Ball(scene, $"Ball{i}", new Vector3(i * 3, 0, 5));
            }
        });
        h.Register("Quiet", scene => PhysicsScene.Box(scene, "Only", Vector3.Zero, Vector3.One));
        h.Load("Busy").Frames(3);
        var gone = Remember(h);

        h.Game.Scenes.Load("Quiet");
        h.Frames(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The broad phase's free nodes kept their old fixtures, and those their colliders, scene and all.
        Assert.All(gone, w => Assert.False(w.TryGetTarget(out _)));
    }

    [Fact]
    public void The_last_steps_touching_pairs_let_go_of_their_scene_even_when_no_step_follows()
    {
        using var h = new SceneHarness();
        h.Register("Touching", scene =>
        {
            PhysicsScene.Box(scene, "Wall", Vector3.Zero, new Vector3(2, 1, 2), trigger: true);
            PhysicsScene.Ball(scene, "Ball", new Vector3(0.5f, 0, 0));
        });
        h.Register("Menu", _ => { });
        h.Load("Touching").Frames(3);
        var gone = Remember(h);

        // A paused level left for a menu: the clock stands still, so no step clears the pairs.
        h.Time.timeScale = 0f;
        h.Game.Scenes.Load("Menu");
        h.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(gone, w => Assert.False(w.TryGetTarget(out _)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SceneObject>> Remember(SceneHarness h) =>
        [.. h.Game.ComponentsOf<Collider>().Select(c => new WeakReference<SceneObject>(c.SceneObject))];
}
