/*
 * Takes a level from scene load to the moment the player has control, through a chain of delayed
 * calls. loadLevel shows the level root and the intro, then schedules startFade and startGame.
 * startFade darkens the screen through GamePlayManager and schedules startGame once more, and
 * startGame swaps the intro for the vehicle with its camera and controls. Levels 9 and 10 skip the
 * chain and get only their root and a placed player. Each step reads level and vehicle from
 * GameConstants again, so both must stay unchanged until the last startGame has run.
 */
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Opens the chosen level: switches on its root and the intro cut-scene of the chosen vehicle,
/// fades the screen at 3 s and hands over to the player at the start point at 4.0 s and 4.2 s.
/// Holds the cut-scene slots of every level, which the delivery points switch after each delivery.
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
    /// <summary>Entry N-1 is the root of level N (1 to 10).</summary>
    public SceneObject[] levels = null!;
    /// <summary>Entry 0 starts levels 1 to 8; entries 8 and 9 start levels 9 and 10.</summary>
    public SceneObject[] startingPoints = null!;

    // Cut-scene slots: per level the intro pair, then the end pairs; car before bike in each pair.
    public SceneObject level1cutScene = null!;
    public SceneObject level1cutSceneBike = null!;
    public SceneObject level1cutSceneEnd = null!;
    public SceneObject level1cutSceneEndBike = null!;
    public SceneObject level1cutSceneEnd2 = null!;
    public SceneObject level1cutSceneEndBike2 = null!;
    public SceneObject level2cutScene = null!;
    public SceneObject level2cutSceneBike = null!;
    public SceneObject level2cutSceneEnd = null!;
    public SceneObject level2cutSceneEndBike = null!;
    public SceneObject level2cutSceneEnd2 = null!;
    public SceneObject level2cutSceneEndBike2 = null!;
    public SceneObject level3cutScene = null!;
    public SceneObject level3cutSceneBike = null!;
    public SceneObject level3cutSceneEnd = null!;
    public SceneObject level3cutSceneEndBike = null!;
    public SceneObject level3cutSceneEnd2 = null!;
    public SceneObject level3cutSceneEndBike2 = null!;
    public SceneObject level3cutSceneEnd3 = null!;
    public SceneObject level3cutSceneEndBike3 = null!;
    /// <summary>
    /// Level 4 has a single end pair. The delivery slot lists leave out the last end pair of each
    /// level, so nothing of level 4 appears in them.
    /// </summary>
    public SceneObject level4cutScene = null!;
    public SceneObject level4cutSceneBike = null!;
    public SceneObject level4cutSceneEnd = null!;
    public SceneObject level4cutSceneEndBike = null!;
    public SceneObject level5cutScene = null!;
    public SceneObject level5cutSceneBike = null!;
    public SceneObject level5cutSceneEnd = null!;
    public SceneObject level5cutSceneEndBike = null!;
    public SceneObject level5cutSceneEnd2 = null!;
    public SceneObject level5cutSceneEndBike2 = null!;
    public SceneObject level6cutScene = null!;
    public SceneObject level6cutSceneBike = null!;
    public SceneObject level6cutSceneEnd = null!;
    public SceneObject level6cutSceneEndBike = null!;
    public SceneObject level6cutSceneEnd2 = null!;
    public SceneObject level6cutSceneEndBike2 = null!;
    public SceneObject level6cutSceneEnd3 = null!;
    public SceneObject level6cutSceneEndBike3 = null!;
    public SceneObject level7cutScene = null!;
    public SceneObject level7cutSceneBike = null!;
    public SceneObject level7cutSceneEnd = null!;
    public SceneObject level7cutSceneEndBike = null!;
    public SceneObject level7cutSceneEnd2 = null!;
    public SceneObject level7cutSceneEndBike2 = null!;
    public SceneObject level7cutSceneEnd3 = null!;
    public SceneObject level7cutSceneEndBike3 = null!;
    public SceneObject level7cutSceneEnd4 = null!;
    public SceneObject level7cutSceneEndBike4 = null!;
    /// <summary>
    /// Of the five end pairs here the first four are in the delivery slot lists; the fifth, as the
    /// level's last, is not.
    /// </summary>
    public SceneObject level8cutScene = null!;
    public SceneObject level8cutSceneBike = null!;
    public SceneObject level8cutSceneEnd = null!;
    public SceneObject level8cutSceneEndBike = null!;
    public SceneObject level8cutSceneEnd2 = null!;
    public SceneObject level8cutSceneEndBike2 = null!;
    public SceneObject level8cutSceneEnd3 = null!;
    public SceneObject level8cutSceneEndBike3 = null!;
    public SceneObject level8cutSceneEnd4 = null!;
    public SceneObject level8cutSceneEndBike4 = null!;
    public SceneObject level8cutSceneEnd5 = null!;
    public SceneObject level8cutSceneEndBike5 = null!;

    /// <summary>
    /// Both lists are built on first read and then reused, so a slot field assigned after that is
    /// not picked up. They keep the same order: index 3 is level3cutSceneEnd2 in one and
    /// level3cutSceneEndBike2 in the other. A slot added to one list needs its partner at the same
    /// index in the other.
    /// </summary>
    private SceneObject[]? _carDeliverySlots;
    private SceneObject[]? _bikeDeliverySlots;

    /// <summary>Every car slot a "Start" delivery can show, in the order play resumes hides them.</summary>
    public SceneObject[] CarDeliverySlots => _carDeliverySlots ??=
    [
        level1cutSceneEnd, level2cutSceneEnd, level3cutSceneEnd, level3cutSceneEnd2, level5cutSceneEnd,
        level6cutSceneEnd, level6cutSceneEnd2, level7cutSceneEnd, level7cutSceneEnd2, level7cutSceneEnd3,
        level8cutSceneEnd, level8cutSceneEnd2, level8cutSceneEnd3, level8cutSceneEnd4,
    ];

    /// <summary>The fourteen matching bike slots.</summary>
    public SceneObject[] BikeDeliverySlots => _bikeDeliverySlots ??=
    [
        level1cutSceneEndBike, level2cutSceneEndBike, level3cutSceneEndBike, level3cutSceneEndBike2, level5cutSceneEndBike,
        level6cutSceneEndBike, level6cutSceneEndBike2, level7cutSceneEndBike, level7cutSceneEndBike2, level7cutSceneEndBike3,
        level8cutSceneEndBike, level8cutSceneEndBike2, level8cutSceneEndBike3, level8cutSceneEndBike4,
    ];

    public override void Awake()
    {
        if (!testMode) return;
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = character;
    }

    public override void Start() => loadLevel();

    /// <summary>The intro cut-scene of a level 1 to 8 for the car (1) or the bike (2), else null.</summary>
    public SceneObject? IntroSlot(int levelNumber, int vehicle) => (levelNumber, vehicle) switch
    {
        (1, 1) => level1cutScene, (1, 2) => level1cutSceneBike,
        (2, 1) => level2cutScene, (2, 2) => level2cutSceneBike,
        (3, 1) => level3cutScene, (3, 2) => level3cutSceneBike,
        (4, 1) => level4cutScene, (4, 2) => level4cutSceneBike,
        (5, 1) => level5cutScene, (5, 2) => level5cutSceneBike,
        (6, 1) => level6cutScene, (6, 2) => level6cutSceneBike,
        (7, 1) => level7cutScene, (7, 2) => level7cutSceneBike,
        (8, 1) => level8cutScene, (8, 2) => level8cutSceneBike,
        _ => null,
    };

    public void loadLevel()
    {
        var n = GameConstants.activeLevel;
        if (n is >= 1 and <= 8)
        {
            levels[n - 1].SetActive(true);
            // A vehicle other than 1 or 2 has no intro, so the main canvas then stays as it is;
            // the fade and startGame are scheduled either way.
            if (IntroSlot(n, GameConstants.activeCharacter) is { } intro)
            {
                gpm.mainCanvas.SetActive(false);
                intro.SetActive(true);
            }
            Invoke(nameof(startFade), 3f);
            // startFade also schedules startGame, for 4.0 s, so it runs twice. The second run
            // repeats the switches without effect, but it puts the vehicle back on the start point
            // at rest, undoing any movement in those 0.2 s.
            Invoke(nameof(startGame), 4.2f);
        }
        else if (n is 9 or 10)
        {
            levels[n - 1].SetActive(true);
            // These levels have their own start points at indexes 8 and 9, so the array needs ten
            // entries. The player object is the one placed, whichever vehicle is chosen.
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
        // Read again rather than passed along: if the level changed after loadLevel, HideIntro
        // would switch off another level's slot and leave the shown one running.
        var n = GameConstants.activeLevel;
        if (n is >= 1 and <= 8)
        {
            // The two cases differ in vehicle, camera and controls: the car uses carControls, the
            // bike bikeCanvas. Both bring back the main canvas that the intro hid.
            switch (GameConstants.activeCharacter)
            {
                case 1:
                    HideIntro(n, 1);
                    gpm.player.SetActive(true);
                    gpm.mainCanvas.SetActive(true);
                    gpm.carControls.SetActive(true);
                    gpm.mainCam.SetActive(true);
                    // Levels 1 to 8 share entry 0, so indexing by level here would be wrong.
                    PlaceAt(gpm.player, startingPoints[0]);
                    break;
                case 2:
                    HideIntro(n, 2);
                    gpm.pizzaBike.SetActive(true);
                    gpm.mainCanvas.SetActive(true);
                    gpm.bikeCanvas.SetActive(true);
                    gpm.bikeCam.SetActive(true);
                    PlaceAt(gpm.pizzaBike, startingPoints[0]);
                    break;
            }
        }
        else if (n is 9 or 10)
        {
            levels[n - 1].SetActive(true);
        }
    }

    /// <summary>
    /// The null-forgiving mark relies on the callers: they pass levels 1 to 8 and vehicle 1 or 2,
    /// and IntroSlot has an arm for each of those pairs. Anything else would yield null and throw.
    /// </summary>
    private void HideIntro(int n, int vehicle) => IntroSlot(n, vehicle)!.SetActive(false);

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
