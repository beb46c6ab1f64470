/*
 * Checks that repeated StaticBatch.Refresh calls allocate no managed memory while objects are
 * switched, and that the moving parts stay listed.
 */
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class StaticBatchRefreshTests
{
    [Fact]
    public void Looking_again_after_things_are_switched_allocates_nothing_and_keeps_every_moving_part()
    {
        var game = new Game();
        var cars = new List<SceneObject>();
        for (var i = 0; i < 20; i++)
        {
            var car = game.Create($"Car {i}");
            car.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
            cars.Add(car);
        }
        using var batch = new StaticBatch(new MeshCache());
        batch.Refresh(game); // the first look after the scene's load builds

        var bytes = 0L;
        for (var i = 0; i < 10; i++)
        {
            cars[i].SetActive(i % 2 == 1);
            // Read after SetActive, so only what Refresh allocates on this thread is counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            batch.Refresh(game);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, bytes);
        // Cars 0, 2, 4, 6 and 8 are switched off by now, yet all 20 must remain.
        Assert.Equal(cars.Count, batch.Moving.Count);
    }
}
