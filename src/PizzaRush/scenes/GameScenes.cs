using PizzaRush.Engine;

namespace PizzaRush.Scenes;

/// <summary>Every scene of the game by the name it is loaded by.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string VehicleSelection = "VehicleSelection";
    public const string CharacterSelection = "CharacterSelection";
    public const string LevelSelection = "LevelSelection";
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the game opens with.</summary>
    public const string Start = MainMenu;

    public static void RegisterAll(SceneRegistry registry)
    {
        // Each screen's builder registers itself here as it lands.
        registry.Register(MainMenu, Menus.MainMenuScene.Build);
        registry.Register(ModeSelection, Menus.ModeSelectionScene.Build);
        registry.Register(VehicleSelection, Menus.VehicleSelectionScene.Build);
        registry.Register(CharacterSelection, Menus.CharacterSelectionScene.Build);
        registry.Register(LevelSelection, Menus.LevelSelectionScene.Build);
        registry.Register(GamePlay, Scenes.GamePlay.GamePlayScene.Build);
    }
}
