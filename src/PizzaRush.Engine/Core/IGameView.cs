namespace PizzaRush.Engine;

/// <summary>Draws the scene graph and the interface; the window backend implements it.</summary>
public interface IGameView
{
    void Draw(Game game);
}

/// <summary>Feeds the input state once a frame; the window backend implements it.</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
