namespace PizzaRush.Scenes.Missions;

/// <summary>
/// The levels of one mission, numbered from 1 without gaps: the one place its levels are
/// described. The countdown, the objective dialog, the level screen, the saved progress and the
/// gameplay manager all read their per-level values from here.
/// </summary>
public sealed class LevelTable
{
    /// <summary>The limit of a level the table does not list (the delivery's placed-only levels 9 and 10).</summary>
    public const float DefaultLimit = 300f;

    private readonly MissionLevel[] _levels;

    public LevelTable(Mission mission, IReadOnlyList<MissionLevel> levels)
    {
        Mission = mission;
        _levels = [.. levels];
        if (_levels.Length == 0) throw new ArgumentException($"The {mission.CommandName()} mission's level table is empty.", nameof(levels));
        for (var i = 0; i < _levels.Length; i++)
            if (_levels[i].Number != i + 1)
                throw new ArgumentException($"The {mission.CommandName()} mission's level table lists level {_levels[i].Number} in row {i + 1}: its levels run 1, 2, 3, ... in order.", nameof(levels));
    }

    public Mission Mission { get; }

    /// <summary>How many levels the mission has; the last one hides the next-level button.</summary>
    public int Count => _levels.Length;

    public IReadOnlyList<MissionLevel> Levels => _levels;

    /// <summary>The preference key of the highest level the player may start in this mission.</summary>
    public string ProgressKey => Mission.ProgressKey();

    /// <summary>The row of level <paramref name="level"/>, or null when the table has none.</summary>
    public MissionLevel? Find(int level) => level >= 1 && level <= _levels.Length ? _levels[level - 1] : null;

    /// <summary>The row of level <paramref name="level"/>, which must be one of the table's.</summary>
    public MissionLevel this[int level] => Find(level)
        ?? throw new ArgumentOutOfRangeException(nameof(level), level, $"The {Mission.CommandName()} mission's levels run from 1 to {Count}.");

    public float LimitFor(int level) => Find(level)?.TimeLimit ?? DefaultLimit;

    /// <summary>The objective of a listed level, or null where the scene's own text stays.</summary>
    public string? ObjectiveFor(int level) => Find(level)?.Objective;
}
