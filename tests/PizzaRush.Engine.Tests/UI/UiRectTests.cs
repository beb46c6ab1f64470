using System.Numerics;

namespace PizzaRush.Engine.Tests.UI;

public class UiRectTests
{
    /// <summary>A 400x100 box centred at (640, 200) holding a label inset 50 px left and 10 px elsewhere.</summary>
    private static (UiRect Box, UiRect Label) DialogLike(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<UiRect>().Stretched();
        var box = scene.Create("Box", canvas).AddComponent<UiRect>().Anchored(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(400, 100), new Vector2(0.5f, 0f));
        var label = scene.Create("Label", box.SceneObject).AddComponent<UiRect>().Stretched(50, 10, 10, 10);
        return (box, label);
    }

    [Fact]
    public void A_scaled_box_shrinks_what_it_holds_about_its_pivot()
    {
        UiRect box = null!, label = null!;
        using var harness = SceneHarness.With(scene => (box, label) = DialogLike(scene));

        Assert.Equal(new UiBox(490, 160, 340, 80), label.ScreenBox());
        box.Scale = 0.5f;

        // The pivot (top centre, 640, 150) stays put; the label keeps its share of the box.
        Assert.Equal(new UiBox(540, 150, 200, 50), box.ScreenBox());
        Assert.Equal(new UiBox(565, 155, 170, 40), label.ScreenBox());
        Assert.Equal(new UiBox(490, 160, 340, 80), label.LayoutBox());
        Assert.Equal(0.5f, label.WorldScale());
    }

    [Fact]
    public void Scales_of_nested_boxes_multiply()
    {
        UiRect box = null!, label = null!;
        using var harness = SceneHarness.With(scene => (box, label) = DialogLike(scene));
        box.Scale = 0.5f;
        label.Scale = 0.5f;

        Assert.Equal(0.25f, label.WorldScale());
        var shown = label.ScreenBox();
        Assert.Equal(85f, shown.Width, 3);
        Assert.Equal(20f, shown.Height, 3);
        // Still centred where the half-size label was.
        Assert.Equal(new Vector2(650, 175), shown.Center);
    }
}
