using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Snow;

namespace PizzaRush;

/// <summary>
/// The snow plough's blade (tagged "spike", with a trigger volume): every snow pile ("snow") it
/// meets is counted in <see cref="GameConstants.hitCount"/>, shown on the manager's
/// <see cref="GamePlayManager.snowCountSlider"/> and removed. The slider takes the count before
/// the pile. Each pile is reported to the level's objective tracker: the one that makes the row's
/// count (the 102nd, the one after the slider reached 100) asks for <see cref="levelcomplete"/> a
/// second later. Later piles are still counted and removed but ask for nothing.
/// </summary>
public sealed class SnowPlow : Behaviour
{
    public const string BladeTag = "spike";
    public const string SnowTag = "snow";

    public GamePlayManager gpm = null!;

    private float val;
    private Slider _slider = null!;

    public override void Awake() =>
        _slider = gpm.snowCountSlider ?? throw new InvalidOperationException($"SnowPlow \"{SceneObject.Path}\": the gameplay manager has no snowCountSlider.");

    public override void OnTriggerEnter(Collider other)
    {
        if (Tag != BladeTag || other.SceneObject.Tag != SnowTag) return;
        var progress = ObjectiveTracker.Of(Game).Report(SnowLevels.PileCleared);
        if (GameConstants.activeCharacter is 1 or 2 or 3 && progress == GoalProgress.Met) Invoke(nameof(levelcomplete), 1f);
        var n = GameConstants.hitCount;
        GameConstants.hitCount = n + 1;
        val = n;
        _slider.Value = val;
        Destroy(other.SceneObject);
    }

    public void levelcomplete() => gpm.LevelComplete();
}
