namespace PizzaRush;

/// <summary>
/// The fights' shared hit counter: a bear or a rabbit that sees the wolf attacking counts one hit
/// unless this press of the scratch control has already counted one. Only the scratch control's
/// release (<see cref="AnimationLoader.notScratch"/>) clears the guard, so holding it counts once
/// however long the contact lasts, and every bear and rabbit adds to the same count.
/// </summary>
public static class CountedHit
{
    public static void Register()
    {
        if (GameConstants.hitonetime) return;
        GameConstants.hitCount++;
        GameConstants.hitonetime = true;
    }
}
