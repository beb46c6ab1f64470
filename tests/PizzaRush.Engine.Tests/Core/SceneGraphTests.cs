/*
 * Checks how scene objects are looked up and how being inactive or destroyed spreads down the
 * tree. Each test builds a small tree of its own through a SceneHarness, changes it and asks
 * again, so the answers must follow the latest state. Searches by component or tag pass over
 * objects that are off themselves or under an ancestor that is off, unless a component search is
 * given includeInactive. Destroying takes effect at the end of a frame, so a frame must run before
 * its result shows.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Core;

public class SceneGraphTests
{
    [Fact]
    public void Components_are_found_in_children_active_only_or_all_and_in_the_nearest_parent()
    {
        using var h = new SceneHarness();
        var root = h.Game.Create("Root");
        var rootText = root.AddComponent<Text>();
        var off = h.Game.Create("Off", root);
        var offText = off.AddComponent<Text>();
        off.SetActive(false);
        var on = h.Game.Create("On", root);
        var leaf = h.Game.Create("Leaf", on);
        var leafText = leaf.AddComponent<Text>();
        var leafButton = leaf.AddComponent<Button>();

        Assert.Same(rootText, root.GetComponentInChildren<Text>());
        Assert.Same(leafButton, root.GetComponentInChildren<Button>());
        // Results come parent first, then down each child in the order created, which places
        // offText between the other two once inactive objects count.
        Assert.Equal([rootText, leafText], root.GetComponentsInChildren<Text>());
        Assert.Equal([rootText, offText, leafText], root.GetComponentsInChildren<Text>(includeInactive: true));
        // The starting object obeys the same rule as its children: switched off, it does not even
        // find its own component.
        Assert.Null(off.GetComponentInChildren<Text>());
        Assert.Same(offText, off.GetComponentInChildren<Text>(includeInactive: true));

        Assert.Same(leafText, leaf.GetComponentInParent<Text>());
        Assert.Same(rootText, on.GetComponentInParent<Text>());
        Assert.Null(root.GetComponentInParent<Button>());
    }

    [Fact]
    public void Find_by_tag_sees_active_objects_only()
    {
        using var h = new SceneHarness();
        var first = h.Game.Create("First");
        first.Tag = "arrow";
        var second = h.Game.Create("Second");
        second.Tag = "arrow";
        var parent = h.Game.Create("Parent");
        var hidden = h.Game.Create("Hidden", parent);
        hidden.Tag = "arrow";
        // Hidden's own switch stays on; being under an inactive parent is enough to drop it from
        // the tag searches.
        parent.SetActive(false);

        Assert.Same(first, h.Scene.FindWithTag("arrow"));
        Assert.Equal([first, second], h.Scene.FindAllWithTag("arrow"));
        first.SetActive(false);
        Assert.Same(second, h.Scene.FindWithTag("arrow"));
        Assert.Null(h.Scene.FindWithTag("Arrow"));
        parent.SetActive(true);
        Assert.Equal([second, hidden], h.Scene.FindAllWithTag("arrow"));
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_switch_and_move_of_an_ancestor()
    {
        using var h = SceneHarness.With(_ => { });
        var top = h.Game.Create("Top");
        var middle = h.Game.Create("Middle", top);
        var child = h.Game.Create("Child", middle);
        var closed = h.Game.Create("Closed");
        closed.SetActive(false);
        (Action Change, bool Active)[] steps =
        [
            (() => { }, true),
            (() => top.SetActive(false), false),
            (() => middle.SetActive(false), false),
            (() => top.SetActive(true), false),
            (() => middle.SetActive(true), true),
            (() => child.Transform.SetParent(closed.Transform), false),
            (() => closed.SetActive(true), true),
            (() => closed.SetActive(false), false),
            (() => child.Transform.SetParent(null), true),
            (() => child.Transform.SetParent(middle.Transform), true),
            (() => { top.Destroy(); h.Frames(1); }, false),
        ];
        // The steps share one tree, so each expected value rests on the steps before it. After
        // step 3 top is on again but middle is still off, so child stays inactive until step 4.
        for (var i = 0; i < steps.Length; i++)
        {
            _ = child.ActiveInHierarchy; // kept from here
            steps[i].Change();
            Assert.True(steps[i].Active == child.ActiveInHierarchy, $"after step {i}");
        }
    }

    [Fact]
    public void A_destroyed_object_goes_at_the_end_of_the_frame_with_its_children()
    {
        using var h = SceneHarness.With(_ => { });
        var parent = h.Game.Create("Parent");
        var child = h.Game.Create("Child", parent);
        parent.Destroy();
        // Destroy alone removes nothing yet: within the same frame the child can still be found.
        Assert.NotNull(h.Scene.Find("Child"));
        h.Frames(1);
        Assert.True(child.IsDestroyed);
        Assert.Null(h.Scene.Find("Parent"));
        Assert.Null(h.Scene.Find("Child"));
    }
}
