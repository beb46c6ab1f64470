using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// Shows a button as busy while what it started is under way (the loading cover is up): greyed,
/// a turning ring in place of its icon and a caption saying so. It stays pressable, because a
/// second press still means something (the level screen's play asks for the native ad again).
/// </summary>
public sealed class BusyButton : Behaviour
{
    public const string Caption = "Loading...";

    public Button button = null!;
    public Text label = null!;
    public SceneObject icon = null!;
    public SceneObject spinner = null!;
    /// <summary>While this is up, the button is busy.</summary>
    public SceneObject busyWhile = null!;

    private string _idleText = "";

    public override void Awake()
    {
        _idleText = label.Value;
        Show(false);
    }

    public override void Update()
    {
        var busy = busyWhile.ActiveInHierarchy;
        if (busy != button.Busy) Show(busy);
    }

    private void Show(bool busy)
    {
        button.Busy = busy;
        label.Value = busy ? Caption : _idleText;
        icon.SetActive(!busy);
        spinner.SetActive(busy);
    }
}
