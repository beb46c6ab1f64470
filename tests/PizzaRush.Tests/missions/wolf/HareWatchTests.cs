using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Tests.Missions;

/// <summary>A hare that has only seen the wolf sits up and watches; it runs once a scratch sends it off.</summary>
public sealed class HareWatchTests
{
    [Fact]
    public void A_hare_that_sees_the_wolf_sits_up_and_watches_and_runs_only_once_struck()
    {
        var sits = new Vector3(0, 0, 30);
        var escape = new[] { sits, new Vector3(20, 0, 40), new Vector3(30, 0, 60) };
        using var w = new WolfRig(1, (w, scene) => w.Rabbit(scene, escape));
        var rabbit = w.Rabbits[0];
        var clips = rabbit.Transform.Find("Hare")!.SceneObject.GetComponent<ClipAnimation>()!;
        // Where its eyes look: away from its escape.
        w.Teleport(sits + Vector3.Normalize(escape[0] - escape[1]) * 7f);
        w.Fx.Seconds(3f);
        Assert.True(rabbit.GetComponent<Animator>()!.GetBool("isRun"), "the hare's eyes never met the wolf");
        Assert.Equal(RabbitClips.Watch, clips.CurrentClip);
        Assert.Equal(sits, rabbit.Transform.Position);

        w.Teleport(rabbit.Transform.Position + new Vector3(0.5f, 0, 0));
        w.Fx.Frames(2);
        w.Scratch();
        w.Fx.Frames(10);
        Assert.Equal(RabbitClips.Run, clips.CurrentClip);
        Assert.NotEqual(sits, rabbit.Transform.Position);
    }
}
