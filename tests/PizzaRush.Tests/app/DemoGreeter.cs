using PizzaRush.Engine;

namespace PizzaRush.Tests.App;

/// <summary>The demo scene's one behaviour: its button writes a line and counts the presses on the title.</summary>
public sealed class DemoGreeter : Behaviour
{
    public Text title = null!;
    private int _presses;

    public override void Start() => Log.Write("Demo scene ready");

    public void sayHello()
    {
        _presses++;
        title.Value = $"Pizza Rush ({_presses})";
        Log.Write($"Demo hello {_presses}");
    }
}
