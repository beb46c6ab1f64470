namespace PizzaRush.Engine;

/// <summary>Draws the scene graph and the interface; the window backend implements it.</summary>
public interface IGameView
{
    void Draw(Game game);
}

/// <summary>Feeds the input state once a frame; the window backend implements it.</summary>
public interface IInputSource
{
    /// <summary>Writes the raw inputs of this frame.</summary>
    void Poll(InputState input);

    /// <summary>Answers the actions once the map has resolved them (the window's menus press their buttons here).</summary>
    void Answer(InputState input) { }
}
