using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// A short note after every link button: "Opening your browser..." or why no browser comes. It
/// reads the application's answer to the latest link, so every screen with links only needs one,
/// and runs on real time, so it also answers over a frozen result screen.
/// </summary>
public sealed class LinkToast : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public SceneObject toast = null!;
    public Text message = null!;

    private int _answered;
    private float _hideAt = -1f;

    public override void Awake()
    {
        // A link asked for on an earlier screen is not this screen's to answer.
        _answered = Application.LastLink.Number;
        toast.SetActive(false);
    }

    public override void Update()
    {
        var last = Application.LastLink;
        if (last.Number != _answered)
        {
            _answered = last.Number;
            message.Value = MessageFor(last.Outcome);
            toast.SetActive(true);
            _hideAt = Time.unscaledTime + ShowSeconds;
        }
        else if (_hideAt >= 0f && Time.unscaledTime >= _hideAt)
        {
            _hideAt = -1f;
            toast.SetActive(false);
        }
    }

    public static string MessageFor(LinkOutcome outcome) => outcome switch
    {
        LinkOutcome.Opening => "Opening your browser...",
        LinkOutcome.Headless => "No browser in a headless run",
        LinkOutcome.NoOpener => "No browser opener found on this computer",
        LinkOutcome.Failed => "The browser would not start",
        _ => "That link can't be opened here",
    };
}
