using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void Every_moment_runs_in_the_documented_order_of_the_frame()
    {
        var events = new List<string>();
        Recorder? late = null;
        var harness = SceneHarness.With(scene =>
        {
            var zone = scene.Create("Zone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            var mover = scene.Create("A");
            mover.AddComponent<RigidBody>();
            mover.AddComponent<BoxCollider>();
            var a = mover.AddComponent<Recorder>();
            (a.id, a.events) = ("a", events);
            var b = scene.Create("B");
            late = b.AddComponent<Recorder>();
            (late.id, late.events) = ("b", events);
            b.SetActive(false);
            // Building defers awake and enable until the whole scene exists.
            Assert.Empty(events);
            a.onUpdate = self =>
            {
                if (self.Game.Time.frameCount != 2) return;
                b.SetActive(true);
                self.Invoke(nameof(Recorder.delayed), 0f);
                self.StartRoutine(self.Waiting());
                self.SceneObject.Destroy();
            };
        });
        using (harness)
        {
            Assert.Equal(["a.Awake", "a.OnEnable"], events);
            events.Clear();

            harness.Frames(3);
            late!.SceneObject.SetActive(false);
            harness.Game.Quit();

            Assert.Equal(
                [
                    "a.Start", "a.Update@1", "a.LateUpdate@1", "a.IK@1",
                    // Frame 2 owes the first fixed step (1/60 s frames, 0.02 s steps): its trigger moments come
                    // before update. Then b, switched on in a's update wakes at once but starts next frame;
                    // delayed calls and routines run after update; the destroy waits for the frame's end.
                    "a.TriggerEnter@2", "a.TriggerStay@2", "a.Update@2", "b.Awake", "b.OnEnable", "a.delayed@2", "a.routine@2", "a.LateUpdate@2", "a.IK@2",
                    "a.OnDisable", "a.OnDestroy",
                    "b.Start", "b.Update@3", "b.LateUpdate@3", "b.IK@3",
                    "b.OnDisable", "b.Quit",
                ],
                events);
        }
    }
}
