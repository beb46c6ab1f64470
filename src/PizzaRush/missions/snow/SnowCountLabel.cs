using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Writes the piles cleared so far (<see cref="GameConstants.hitCount"/>) beside the plough's
/// slider as "37 / 102", out of <see cref="goal"/>. The readings are made once, up front, so a
/// frame spends nothing on them.
/// </summary>
public sealed class SnowCountLabel : Behaviour
{
    public Text text = null!;
    public int goal = 102;

    private string[] _readings = [];
    private int _shown = -1;

    public override void Awake()
    {
        // Room for the piles a player clears after the goal, as the blade keeps counting.
        _readings = new string[goal * 2 + 1];
        for (var i = 0; i < _readings.Length; i++) _readings[i] = $"{i} / {goal}";
    }

    public override void LateUpdate()
    {
        var count = Math.Clamp(GameConstants.hitCount, 0, _readings.Length - 1);
        if (count == _shown) return;
        _shown = count;
        text.Value = _readings[count];
    }
}
