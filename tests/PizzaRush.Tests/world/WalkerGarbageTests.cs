/*
 * Runs a crowd of walkers, with a car circling through them, and demands that the frames allocate
 * no managed memory at all once warmed up. The scene mixes walking modes, crossings and a shopper
 * whose hands follow a bag, and the closing check on hops and waits proves that those paths really
 * ran while memory was being counted.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

public sealed class WalkerGarbageTests
{
    private sealed class Circler : Behaviour
    {
        /// <summary>
        /// A circle of radius 9 crosses each side of the walkers' square, 8 m from the centre,
        /// twice a lap. The speed is 9 * 0.8 = 7.2 m/s, a lap in about 7.9 s.
        /// </summary>
        public override void Update() => Transform.Position = new Vector3(9 * MathF.Cos(Time.time * 0.8f), 0, 9 * MathF.Sin(Time.time * 0.8f));
    }

    [Fact]
    public void A_crowd_walking_waiting_at_kerbs_hopping_and_holding_things_makes_no_garbage_once_running()
    {
        using var fx = new GameFixture();
        fx.Register("Crowd", scene =>
        {
            var watch = scene.Create("Watch").AddComponent<VehicleWatch>();
            // A camera close by, so the figures are drawn and stride; a far one would switch them off.
            var eye = scene.Create("Eye");
            eye.AddComponent<Camera>();
            eye.Transform.Position = new Vector3(0, 6, -20);
            var car = scene.Create("Car");
            car.Tag = "Enemy";
            car.AddComponent<Circler>();
            var (figures, paths) = (scene.Create("Figures"), scene.Create("Paths"));
            Vector3[] square = [new(-8, 0, -8), new(8, 0, -8), new(8, 0, 8), new(-8, 0, 8)];
            Crossing[] crossings = [new(-1, -9, 1, -7), new(7, -1, 9, 1)];
            for (var i = 0; i < 9; i++)
            {
                // Nine walkers cycle through mode values 0, 1 and 2, three of each.
                var mode = (WalkMode)(i % 3);
                PedestrianBuilder.Build(scene, figures, paths, $"Walker{i}", square, mode, 1.2f + i * 0.1f, PedestrianLook.Pick(i), square[0], watch, crossings);
            }
            var shopper = PedestrianBuilder.Build(scene, figures, paths, "Shopper", square, WalkMode.Reverse, 1.1f, PedestrianLook.Pick(20), square[0], watch);
            FigureModel.Rig(shopper.SceneObject);
            var hands = shopper.SceneObject.AddComponent<IKHandling>();
            var bag = scene.Create("Bag", shopper.SceneObject);
            bag.Transform.LocalPosition = new Vector3(0, 1.05f, 0.3f);
            (hands.IKLeftTarget, hands.IKRightTarget) = (scene.Create("L", bag).Transform, scene.Create("R", bag).Transform);
        });
        // Warms up first, so that one-time costs such as compiling methods and growing buffers
        // fall before the count.
        fx.Load("Crowd").Frames(1).Seconds(3f);

        // Both arrays are made before the first reading, since building them allocates; looping
        // over an array does not.
        var hoppers = fx.Game.Behaviours.OfType<StepAside>().ToArray();
        var waiters = fx.Game.Behaviours.OfType<KerbWait>().ToArray();
        var (hopping, holding) = (0, 0);
        // A running total for this thread only, which a collection does not lower.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            fx.Frames(1);
            foreach (var h in hoppers) if (h.IsHopping) hopping++;
            foreach (var w in waiters) if (w.IsHolding) holding++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The car ran through the crowd meanwhile: walkers hopped and waited at the crossings.
        Assert.True(hopping > 0 && holding > 0, $"{hopping} hopping and {holding} holding frames");
    }
}
