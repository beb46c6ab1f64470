namespace PizzaRush.Engine;

/// <summary>
/// A row of the interface whose value steps down and up (a volume, a choice): its two buttons.
/// With the focus on either of them, left and right press them rather than move the focus.
/// </summary>
public sealed class ValueStepper : Component
{
    public Button? Less { get; set; }
    public Button? More { get; set; }

    /// <summary>The row a button belongs to, if it is one of a stepper's.</summary>
    public static ValueStepper? Of(Button button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ValueStepper>() is { } stepper && (stepper.Less == button || stepper.More == button)) return stepper;
        return null;
    }
}
