using PizzaRush.Engine;
using PizzaRush.Scenes;

namespace PizzaRush.Tests.Frontend;

/// <summary>A test that needs the real level scene: skipped, saying so, until "GamePlay" is one of the game's scenes.</summary>
public sealed class NeedsGamePlayFactAttribute : FactAttribute
{
    public NeedsGamePlayFactAttribute()
    {
        var registry = new SceneRegistry();
        GameScenes.RegisterAll(registry);
        if (!registry.Contains(GameScenes.GamePlay)) Skip = "the GamePlay scene is not registered yet";
    }
}
