using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// Opens the chosen level: switches on its root and the intro cut-scene of the chosen vehicle,
/// fades the screen at 3 s and hands over to the player at the start point at 4.0 s and 4.2 s.
/// Holds the cut-scenes of every level, which the delivery points switch after each delivery. A
/// level the mission's table lists opens in full; one beyond it that has a root and a start point
/// of its own only places the car there.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>
    /// When set, Awake overwrites the chosen level and vehicle with the two fields below, before
    /// Start reads them in loadLevel.
    /// </summary>
    public bool testMode;
    public int level = 1;
    /// <summary>
    /// 1 is the car and 2 the bike, as in IntroSlot and startGame.
    /// </summary>
    public int character = 1;
    public GamePlayManager gpm = null!;
    /// <summary>Entry N-1 is the root of level N: the table's levels, then any placed-only ones (the deliveries' 9 and 10).</summary>
    public SceneObject[] levels = null!;
    /// <summary>Entry 0 starts every level of the table; entry N-1 starts placed-only level N.</summary>
    public SceneObject[] startingPoints = null!;

    private LevelCutScenes?[] _cutScenes = [];

    /// <summary>
    /// Puts the cut-scenes of level <paramref name="levelNumber"/> in their slots: its intro for the
    /// car and the bike, and one shot per stop of its row for each (the last one the level's end).
    /// A mission whose ride is the same whatever the number chosen puts the same shot in both.
    /// </summary>
    public void SetCutScenes(int levelNumber, LevelCutScenes cutScenes)
    {
        if (levelNumber < 1) throw new ArgumentOutOfRangeException(nameof(levelNumber), levelNumber, "levels count from 1");
        if (_cutScenes.Length < levelNumber) Array.Resize(ref _cutScenes, levelNumber);
        if (_cutScenes[levelNumber - 1] is not null) throw new InvalidOperationException($"LevelManager: the cut-scenes of level {levelNumber} are set twice");
        _cutScenes[levelNumber - 1] = cutScenes;
    }

    /// <summary>The intro cut-scene of a level for the car (1) or the bike (2), else null.</summary>
    public SceneObject? IntroSlot(int levelNumber, int vehicle) => CutScenesOf(levelNumber) is { } c
        ? vehicle switch { 1 => c.Intro, 2 => c.IntroBike, _ => null }
        : null;

    /// <summary>The shot of a level's <paramref name="delivery"/>-th stop (from 1) for the car (1) or the bike (2), else null.</summary>
    public SceneObject? DeliverySlot(int levelNumber, int delivery, int vehicle)
    {
        if (CutScenesOf(levelNumber) is not { } c) return null;
        var shots = vehicle switch { 1 => c.Deliveries, 2 => c.DeliveriesBike, _ => [] };
        return delivery >= 1 && delivery <= shots.Count ? shots[delivery - 1] : null;
    }

    /// <summary>Every shot of a stop before a level's end for the car (1) or the bike (2): what play resuming hides.</summary>
    public IEnumerable<SceneObject> DeliverySlots(int vehicle)
    {
        foreach (var c in _cutScenes)
        {
            if (c is null) continue;
            var shots = vehicle == 2 ? c.DeliveriesBike : c.Deliveries;
            for (var i = 0; i < shots.Count - 1; i++) yield return shots[i];
        }
    }

    private LevelCutScenes? CutScenesOf(int levelNumber) =>
        levelNumber >= 1 && levelNumber <= _cutScenes.Length ? _cutScenes[levelNumber - 1] : null;

    // The slots of the eight delivery levels by the names they have always had, read from the table above.
    public SceneObject? level1cutScene => IntroSlot(1, 1);
    public SceneObject? level1cutSceneBike => IntroSlot(1, 2);
    public SceneObject? level1cutSceneEnd => DeliverySlot(1, 1, 1);
    public SceneObject? level1cutSceneEndBike => DeliverySlot(1, 1, 2);
    public SceneObject? level1cutSceneEnd2 => DeliverySlot(1, 2, 1);
    public SceneObject? level1cutSceneEndBike2 => DeliverySlot(1, 2, 2);
    public SceneObject? level2cutScene => IntroSlot(2, 1);
    public SceneObject? level2cutSceneBike => IntroSlot(2, 2);
    public SceneObject? level2cutSceneEnd => DeliverySlot(2, 1, 1);
    public SceneObject? level2cutSceneEndBike => DeliverySlot(2, 1, 2);
    public SceneObject? level2cutSceneEnd2 => DeliverySlot(2, 2, 1);
    public SceneObject? level2cutSceneEndBike2 => DeliverySlot(2, 2, 2);
    public SceneObject? level3cutScene => IntroSlot(3, 1);
    public SceneObject? level3cutSceneBike => IntroSlot(3, 2);
    public SceneObject? level3cutSceneEnd => DeliverySlot(3, 1, 1);
    public SceneObject? level3cutSceneEndBike => DeliverySlot(3, 1, 2);
    public SceneObject? level3cutSceneEnd2 => DeliverySlot(3, 2, 1);
    public SceneObject? level3cutSceneEndBike2 => DeliverySlot(3, 2, 2);
    public SceneObject? level3cutSceneEnd3 => DeliverySlot(3, 3, 1);
    public SceneObject? level3cutSceneEndBike3 => DeliverySlot(3, 3, 2);
    public SceneObject? level4cutScene => IntroSlot(4, 1);
    public SceneObject? level4cutSceneBike => IntroSlot(4, 2);
    public SceneObject? level4cutSceneEnd => DeliverySlot(4, 1, 1);
    public SceneObject? level4cutSceneEndBike => DeliverySlot(4, 1, 2);
    public SceneObject? level5cutScene => IntroSlot(5, 1);
    public SceneObject? level5cutSceneBike => IntroSlot(5, 2);
    public SceneObject? level5cutSceneEnd => DeliverySlot(5, 1, 1);
    public SceneObject? level5cutSceneEndBike => DeliverySlot(5, 1, 2);
    public SceneObject? level5cutSceneEnd2 => DeliverySlot(5, 2, 1);
    public SceneObject? level5cutSceneEndBike2 => DeliverySlot(5, 2, 2);
    public SceneObject? level6cutScene => IntroSlot(6, 1);
    public SceneObject? level6cutSceneBike => IntroSlot(6, 2);
    public SceneObject? level6cutSceneEnd => DeliverySlot(6, 1, 1);
    public SceneObject? level6cutSceneEndBike => DeliverySlot(6, 1, 2);
    public SceneObject? level6cutSceneEnd2 => DeliverySlot(6, 2, 1);
    public SceneObject? level6cutSceneEndBike2 => DeliverySlot(6, 2, 2);
    public SceneObject? level6cutSceneEnd3 => DeliverySlot(6, 3, 1);
    public SceneObject? level6cutSceneEndBike3 => DeliverySlot(6, 3, 2);
    public SceneObject? level7cutScene => IntroSlot(7, 1);
    public SceneObject? level7cutSceneBike => IntroSlot(7, 2);
    public SceneObject? level7cutSceneEnd => DeliverySlot(7, 1, 1);
    public SceneObject? level7cutSceneEndBike => DeliverySlot(7, 1, 2);
    public SceneObject? level7cutSceneEnd2 => DeliverySlot(7, 2, 1);
    public SceneObject? level7cutSceneEndBike2 => DeliverySlot(7, 2, 2);
    public SceneObject? level7cutSceneEnd3 => DeliverySlot(7, 3, 1);
    public SceneObject? level7cutSceneEndBike3 => DeliverySlot(7, 3, 2);
    public SceneObject? level7cutSceneEnd4 => DeliverySlot(7, 4, 1);
    public SceneObject? level7cutSceneEndBike4 => DeliverySlot(7, 4, 2);
    public SceneObject? level8cutScene => IntroSlot(8, 1);
    public SceneObject? level8cutSceneBike => IntroSlot(8, 2);
    public SceneObject? level8cutSceneEnd => DeliverySlot(8, 1, 1);
    public SceneObject? level8cutSceneEndBike => DeliverySlot(8, 1, 2);
    public SceneObject? level8cutSceneEnd2 => DeliverySlot(8, 2, 1);
    public SceneObject? level8cutSceneEndBike2 => DeliverySlot(8, 2, 2);
    public SceneObject? level8cutSceneEnd3 => DeliverySlot(8, 3, 1);
    public SceneObject? level8cutSceneEndBike3 => DeliverySlot(8, 3, 2);
    public SceneObject? level8cutSceneEnd4 => DeliverySlot(8, 4, 1);
    public SceneObject? level8cutSceneEndBike4 => DeliverySlot(8, 4, 2);
    public SceneObject? level8cutSceneEnd5 => DeliverySlot(8, 5, 1);
    public SceneObject? level8cutSceneEndBike5 => DeliverySlot(8, 5, 2);

    public override void Awake()
    {
        if (!testMode) return;
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = character;
    }

    public override void Start() => loadLevel();

    /// <summary>A level the mission's table lists opens in full; one it does not, with a root of its own, is placed only.</summary>
    private static bool IsTableLevel(int n) => MissionBuilders.ActiveLevels.Find(n) is not null;

    private bool IsPlacedOnly(int n) => !IsTableLevel(n) && n >= 1 && n <= levels.Length && n <= startingPoints.Length;

    public void loadLevel()
    {
        var n = GameConstants.activeLevel;
        if (IsTableLevel(n))
        {
            levels[n - 1].SetActive(true);
            if (IntroSlot(n, GameConstants.activeCharacter) is { } intro)
            {
                gpm.mainCanvas.SetActive(false);
                intro.SetActive(true);
            }
            Invoke(nameof(startFade), 3f);
            Invoke(nameof(startGame), 4.2f);
        }
        else if (IsPlacedOnly(n))
        {
            levels[n - 1].SetActive(true);
            PlaceAt(gpm.player, startingPoints[n - 1]);
        }
    }

    public void startFade()
    {
        // The screen is fully dark 1.5 s from here, at 4.5 s of the level, so both startGame runs
        // fall while it is still darkening. It begins to clear at 5 s and is clear at 6.5 s.
        gpm.fadeIn(1.5f);
        Invoke(nameof(startGame), 1f);
    }

    public void startGame()
    {
        var n = GameConstants.activeLevel;
        if (IsTableLevel(n))
        {
            // A vehicle number the level has no ride for hands nothing over.
            if (PlayerRide.Of(gpm).Chosen is not { } ride) return;
            HideIntro(n, GameConstants.activeCharacter);
            ride.Body.SetActive(true);
            gpm.mainCanvas.SetActive(true);
            ride.Controls.SetActive(true);
            ride.Camera.SetActive(true);
            PlaceAt(ride.Body, startingPoints[0]);
        }
        else if (IsPlacedOnly(n))
        {
            levels[n - 1].SetActive(true);
        }
    }

    private void HideIntro(int n, int vehicle) => IntroSlot(n, vehicle)?.SetActive(false);

    /// <summary>
    /// Copies position and rotation from the point. A vehicle without a RigidBody is moved all the
    /// same, with no speed to reset.
    /// </summary>
    private static void PlaceAt(SceneObject vehicle, SceneObject point)
    {
        vehicle.Transform.Position = point.Transform.Position;
        vehicle.Transform.Rotation = point.Transform.Rotation;
        // A body keeps no speed from before the teleport.
        vehicle.GetComponent<RigidBody>()?.SetAtRest();
    }
}
