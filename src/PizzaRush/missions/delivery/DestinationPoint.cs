using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// A delivery point: staying in it fills the radial bar in 10 s; when full the screen fades, the
/// point hides itself, the delivery's cut-scene plays and play resumes at the next point with a
/// follow-up message ("Start"), or the level completes ("End"). Everything after the bar fills runs
/// from delayed calls, which keep running on the hidden point.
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

    private enum Objective { None, First, Second, Third }

    // Whether this point's delivery was the level's first; level 3's follow-up message depends on it.
    private bool _wasLevelsFirstDelivery;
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
        var lm = gpm.lm;
        var first = GameConstants.firstObjectiveCleared;
        var second = GameConstants.secondObjectiveCleared;
        var third = GameConstants.thirdObjectiveCleared;
        (SceneObject Car, SceneObject Bike, Objective Flag)? row = GameConstants.activeLevel switch
        {
            1 => (lm.level1cutSceneEnd, lm.level1cutSceneEndBike, Objective.None),
            2 => (lm.level2cutSceneEnd, lm.level2cutSceneEndBike, Objective.None),
            3 when !first => (lm.level3cutSceneEnd, lm.level3cutSceneEndBike, Objective.First),
            3 => (lm.level3cutSceneEnd2, lm.level3cutSceneEndBike2, Objective.None),
            5 => (lm.level5cutSceneEnd, lm.level5cutSceneEndBike, Objective.None),
            6 when !first => (lm.level6cutSceneEnd, lm.level6cutSceneEndBike, Objective.First),
            6 => (lm.level6cutSceneEnd2, lm.level6cutSceneEndBike2, Objective.None),
            7 when second => (lm.level7cutSceneEnd3, lm.level7cutSceneEndBike3, Objective.Third),
            7 when first => (lm.level7cutSceneEnd2, lm.level7cutSceneEndBike2, Objective.Second),
            7 => (lm.level7cutSceneEnd, lm.level7cutSceneEndBike, Objective.First),
            8 when third => (lm.level8cutSceneEnd4, lm.level8cutSceneEndBike4, Objective.None),
            8 when second => (lm.level8cutSceneEnd3, lm.level8cutSceneEndBike3, Objective.Third),
            8 when first => (lm.level8cutSceneEnd2, lm.level8cutSceneEndBike2, Objective.Second),
            8 => (lm.level8cutSceneEnd, lm.level8cutSceneEndBike, Objective.First),
            _ => null,
        };
        if (row is not { } r) return;
        _wasLevelsFirstDelivery = !first;
        HideVehicleAndPlay(r.Car, r.Bike, bikeCanvasFirst: true);
        gpm.radialProgressBar.SetActive(false);
        _bar.FillAmount = 0f;
        Invoke(nameof(startFade), 3.6f);
        switch (r.Flag)
        {
            case Objective.First: GameConstants.firstObjectiveCleared = true; break;
            case Objective.Second: GameConstants.secondObjectiveCleared = true; break;
            case Objective.Third: GameConstants.thirdObjectiveCleared = true; break;
        }
    }

    public void startFade()
    {
        gpm.fadeIn(1.5f);
        Invoke(nameof(returnToGame), 1f);
    }

    public void returnToGame()
    {
        nextDestination?.SetActive(true);
        var lm = gpm.lm;
        switch (GameConstants.activeCharacter)
        {
            case 1:
                gpm.mainCanvas.SetActive(true);
                gpm.player.SetActive(true);
                gpm.carControls.SetActive(true);
                foreach (var slot in lm.CarDeliverySlots) slot.SetActive(false);
                break;
            case 2:
                gpm.bikeCanvas.SetActive(true);
                gpm.mainCanvas.SetActive(true);
                gpm.pizzaBike.SetActive(true);
                foreach (var slot in lm.BikeDeliverySlots) slot.SetActive(false);
                break;
        }
        if (FollowUpMessage(GameConstants.activeLevel, _wasLevelsFirstDelivery) is { } message) gpm.dialogScript.scaleUp(message);
    }

    /// <summary>The message after a "Start" delivery, from the objective flags as they now stand.</summary>
    public static string? FollowUpMessage(int level, bool wasLevelsFirstDelivery)
    {
        const string second = "Now Deliver the Second Delivery";
        var first = GameConstants.firstObjectiveCleared;
        var secondDone = GameConstants.secondObjectiveCleared;
        string? laterDelivery = secondDone ? "Collect new Pizza Delivery from nearest Pizza Shop and Deliver it"
            : first ? "Now Delivery the Second Delivery"
            : null;
        return level switch
        {
            1 or 2 or 5 => second,
            3 => wasLevelsFirstDelivery ? second : "Now Deliver the Third Delivery",
            6 => first || secondDone ? second : null,
            7 => laterDelivery,
            8 => GameConstants.thirdObjectiveCleared ? "Now Delivery the Fourth Delivery" : laterDelivery,
            _ => null,
        };
    }

    public void endScene()
    {
        var lm = gpm.lm;
        (SceneObject Car, SceneObject Bike)? final = GameConstants.activeLevel switch
        {
            1 => (lm.level1cutSceneEnd2, lm.level1cutSceneEndBike2),
            2 => (lm.level2cutSceneEnd2, lm.level2cutSceneEndBike2),
            3 => (lm.level3cutSceneEnd3, lm.level3cutSceneEndBike3),
            4 => (lm.level4cutSceneEnd, lm.level4cutSceneEndBike),
            5 => (lm.level5cutSceneEnd2, lm.level5cutSceneEndBike2),
            6 => (lm.level6cutSceneEnd3, lm.level6cutSceneEndBike3),
            7 => (lm.level7cutSceneEnd4, lm.level7cutSceneEndBike4),
            8 => (lm.level8cutSceneEnd5, lm.level8cutSceneEndBike5),
            _ => null,
        };
        if (final is not { } f) return;
        HideVehicleAndPlay(f.Car, f.Bike, bikeCanvasFirst: false);
        gpm.radialProgressBar.SetActive(false);
        Invoke(nameof(Complete), 3.6f);
    }

    // A delivery hides the bike's canvas before the main one, the final scene the other way round.
    private void HideVehicleAndPlay(SceneObject carSlot, SceneObject bikeSlot, bool bikeCanvasFirst)
    {
        switch (GameConstants.activeCharacter)
        {
            case 1:
                gpm.mainCanvas.SetActive(false);
                gpm.carControls.SetActive(false);
                gpm.player.SetActive(false);
                carSlot.SetActive(true);
                objHide.SetActive(false);
                break;
            case 2:
                if (bikeCanvasFirst) gpm.bikeCanvas.SetActive(false);
                gpm.mainCanvas.SetActive(false);
                if (!bikeCanvasFirst) gpm.bikeCanvas.SetActive(false);
                gpm.pizzaBike.SetActive(false);
                bikeSlot.SetActive(true);
                objHide.SetActive(false);
                break;
        }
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
