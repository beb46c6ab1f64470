using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Five icons that go one by one as the hits land: each call hides the icon the hit count names
/// (1 the fifth, 5 the first). Hidden icons stay hidden.
/// </summary>
public sealed class UserHealth : Behaviour
{
    public SceneObject health1 = null!;
    public SceneObject health2 = null!;
    public SceneObject health3 = null!;
    public SceneObject health4 = null!;
    public SceneObject health5 = null!;

    public void changeHealth()
    {
        var icon = GameConstants.hitCount switch
        {
            1 => health5,
            2 => health4,
            3 => health3,
            4 => health2,
            5 => health1,
            _ => null,
        };
        icon?.SetActive(false);
    }
}
