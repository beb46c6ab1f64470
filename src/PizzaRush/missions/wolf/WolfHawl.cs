using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush;

/// <summary>
/// A howl zone: the manager's howl control shows while the wolf is inside, and a howl inside is
/// reported to the level's objective tracker, which counts it when the level's row asks for
/// zones howled in. Each zone counts once.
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
        if (ObjectiveTracker.Of(Game).Report(WolfLevels.ZoneHowled) == GoalProgress.Met)
        {
            Invoke(nameof(levelcomplete), 3f);
            // The control stays up after the howl that completes the level.
            gpm.howlButton?.SetActive(true);
        }
        oneTimeLevelCheck = true;
    }

    public void levelcomplete() => gpm.LevelComplete();
}
