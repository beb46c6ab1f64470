using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;

namespace PizzaRush;

/// <summary>
/// A delivery point: staying in it fills the radial bar in 10 s; when full the screen fades, the
/// point hides itself, the delivery's cut-scene plays and play resumes at the next point with a
/// follow-up message ("Start"), or the level completes ("End"). The delivery is reported to the
/// level's <see cref="ObjectiveTracker"/>: its count picks the stop's shot and message from the
/// level's row, and an "End" point completes the level only when the tracker says all is
/// delivered. Everything after the bar fills runs from delayed calls, which keep running on the
/// hidden point.
/// </summary>
public sealed class DestinationPoint : Behaviour
{
    public const string StartTag = "Start";
    public const string EndTag = "End";
    public const string PlayerTag = "Player";

    public GamePlayManager gpm = null!;
    /// <summary>Shown when play resumes; an "End" point has none.</summary>
    [Optional] public SceneObject? nextDestination;
    public SceneObject objHide = null!;
    public bool onceChecked;
    public bool endTimeCheck;

    // Which stop of the level this point's delivery was (from 1): its shot and its follow-up message.
    private int _delivery;
    private Image _bar = null!;

    public override void Awake()
    {
        _bar = gpm.loadingBar.GetComponent<Image>()
            ?? throw new InvalidOperationException($"GamePlayManager.loadingBar \"{gpm.loadingBar.Path}\" needs an Image for the delivery progress.");
        // Only a "Start" point leads on; without a next point play resumes with nothing to reach.
        if (Tag == StartTag && nextDestination is null)
            Log.Write($"DestinationPoint \"{SceneObject.Path}\": a \"Start\" point has no nextDestination");
    }

    public override void Start()
    {
        AimArrow(gpm.arrow);
        AimArrow(gpm.arrowBike);
    }

    private void AimArrow(SceneObject arrow)
    {
        if (arrow.GetComponent<MyLookAt>() is { } look) look.target = Transform;
        else Log.Write($"DestinationPoint \"{SceneObject.Path}\": the arrow \"{arrow.Path}\" has no MyLookAt");
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != PlayerTag) return;
        if (Tag == StartTag)
        {
            if (!Fill()) return;
            gpm.fadeIn(1.5f);
            Invoke(nameof(startDeliveryScene), 1.3f);
            SceneObject.SetActive(false);
        }
        else if (Tag == EndTag)
        {
            if (!Fill() || endTimeCheck) return;
            endTimeCheck = true;
            gpm.fadeIn(1.5f);
            Invoke(nameof(endScene), 1.3f);
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the bar and adds one step's worth; true once it is full.</summary>
    private bool Fill()
    {
        gpm.radialProgressBar.SetActive(true);
        _bar.FillAmount += 0.1f * Time.deltaTime;
        return _bar.FillAmount >= 1f;
    }

    public override void OnTriggerExit(Collider other)
    {
        gpm.radialProgressBar.SetActive(false);
        _bar.FillAmount = 0f;
    }

    public void startDeliveryScene()
    {
        var tracker = ObjectiveTracker.Of(Game);
        if (tracker.Report(DeliveryLevels.Delivered) == GoalProgress.NotAsked) return;
        _delivery = tracker.CountOf(DeliveryLevels.Delivered);
        PlayShot(_delivery);
        gpm.radialProgressBar.SetActive(false);
        _bar.FillAmount = 0f;
        Invoke(nameof(startFade), 3.6f);
    }

    public void startFade()
    {
        gpm.fadeIn(1.5f);
        Invoke(nameof(returnToGame), 1f);
    }

    public void returnToGame()
    {
        nextDestination?.SetActive(true);
        if (PlayerRide.Of(gpm).Chosen is { } ride)
        {
            gpm.mainCanvas.SetActive(true);
            ride.Body.SetActive(true);
            ride.Controls.SetActive(true);
            foreach (var slot in gpm.lm.DeliverySlots(GameConstants.activeCharacter)) slot.SetActive(false);
        }
        if ((ObjectiveTracker.Of(Game).Row as DeliveryLevel)?.FollowUpAfter(_delivery) is { } message) gpm.dialogScript.scaleUp(message);
    }

    public void endScene()
    {
        var tracker = ObjectiveTracker.Of(Game);
        if (tracker.Report(DeliveryLevels.Delivered) != GoalProgress.Met) return;
        PlayShot(tracker.CountOf(DeliveryLevels.Delivered));
        gpm.radialProgressBar.SetActive(false);
        Invoke(nameof(Complete), 3.6f);
    }

    /// <summary>The ride goes for the cut-scene of the level's <paramref name="delivery"/>-th stop, for the vehicle chosen.</summary>
    private void PlayShot(int delivery)
    {
        if (PlayerRide.Of(gpm).Chosen is not { } ride) return;
        gpm.mainCanvas.SetActive(false);
        ride.Hide();
        gpm.lm.DeliverySlot(GameConstants.activeLevel, delivery, GameConstants.activeCharacter)?.SetActive(true);
        objHide.SetActive(false);
    }

    public void Complete()
    {
        Log.Write("DP Complete");
        if (onceChecked) return;
        gpm.radialProgressBar.SetActive(false);
        gpm.mainCanvas.SetActive(true);
        gpm.LevelComplete();
        onceChecked = true;
    }

    public void Complete2()
    {
        gpm.player.SetActive(true);
        gpm.mainCanvas.SetActive(true);
        gpm.mainCam.SetActive(true);
        Invoke(nameof(Complete2), 9f);
    }

    public void Fail() => gpm.GameOver();
}
