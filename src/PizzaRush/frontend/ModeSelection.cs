using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The mission choice that the main menu's play button opens. Pizza delivery goes on to the car
/// and bike choice, the wolf straight to its levels, the service vehicles to the garage; a
/// mission still in the kitchen says so and keeps the player here.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    private const float NoticeSeconds = 2.5f;

    public AudioSource btnSound = null!;
    /// <summary>The "Coming soon" notice, shown for a moment when an unfinished mission is picked.</summary>
    public SceneObject comingSoon = null!;
    public Text comingSoonText = null!;

    private float hideNoticeAt = -1f;

    public override void Update()
    {
        // Real time: the screen can be reached with game time frozen.
        if (hideNoticeAt >= 0f && Time.unscaledTime >= hideNoticeAt)
        {
            hideNoticeAt = -1f;
            comingSoon.SetActive(false);
        }
    }

    public void toPizzaDelivery() => Choose(Mission.PizzaDelivery, "Pizza delivery", "VehicleSelection");

    /// <summary>The wolf is the only "vehicle" of its mission, so its levels come next.</summary>
    public void toWolfMission() => Choose(Mission.Wolf, "Wolf mission", "LevelSelection", vehicle: 1);

    /// <summary>The garage's carousel then picks the truck or the plough, and with it the mission.</summary>
    public void toServiceMission() => Choose(Mission.GarbageTruck, "Service vehicles", "CharacterSelection");

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    /// <summary>
    /// A playable mission goes on to its next screen; any other says it is coming soon. A level
    /// number of another mission means nothing here, so a change of mission starts at level 1.
    /// </summary>
    private void Choose(Mission mission, string name, string next, int? vehicle = null)
    {
        if (!mission.IsPlayable())
        {
            ComingSoon(name);
            return;
        }
        if (GameConstants.activeMission != mission) GameConstants.activeLevel = 1;
        GameConstants.activeMission = mission;
        if (vehicle is { } only) GameConstants.activeCharacter = only;
        btnSound.Play();
        Scenes.Load(next);
    }

    private void ComingSoon(string mission)
    {
        btnSound.Play();
        comingSoonText.Value = mission + ": Coming soon";
        comingSoon.SetActive(true);
        hideNoticeAt = Time.unscaledTime + NoticeSeconds;
        Log.Write("Mode coming soon: " + mission);
    }
}
