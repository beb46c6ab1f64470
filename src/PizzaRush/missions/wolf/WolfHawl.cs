using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// A howl zone: the manager's howl control shows while the wolf is inside, and a howl inside is
/// the objective of levels 3 and 4 (one zone) and 6 and 7 (two zones). Each zone counts once.
/// </summary>
public sealed class WolfHawl : Behaviour
{
    public GamePlayManager gpm = null!;
    public bool oneTimeLevelCheck;

    public override void Start() => gpm.howlButton?.SetActive(false);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) gpm.howlButton?.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) gpm.howlButton?.SetActive(false);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || oneTimeLevelCheck) return;
        if (other.SceneObject.GetComponentInParent<AnimationLoader>() is not { ishowling: true }) return;
        switch (GameConstants.activeLevel)
        {
            case 3 or 4:
                Invoke(nameof(levelcomplete), 3f);
                gpm.howlButton?.SetActive(true);
                break;
            case 6 or 7 when GameConstants.firstObjectiveCleared:
                Invoke(nameof(levelcomplete), 3f);
                break;
            case 6 or 7:
                GameConstants.firstObjectiveCleared = true;
                break;
        }
        oneTimeLevelCheck = true;
    }

    public void levelcomplete() => gpm.LevelComplete();
}
