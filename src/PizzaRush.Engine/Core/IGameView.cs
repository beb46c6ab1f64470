namespace PizzaRush.Engine;

/// <summary>Draws the scene graph and the interface; the window backend implements it.</summary>
public interface IGameView
{
    void Draw(Game game);
}

/// <summary>Feeds the input state once a frame; the window backend implements it.</summary>
public interface IInputSource
{
    /// <summary>Writes the raw inputs of this frame; the engine makes actions of them and the menus answer.</summary>
    void Poll(InputState input);
}
