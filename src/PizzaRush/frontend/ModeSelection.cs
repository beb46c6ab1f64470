using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The mission choice that the main menu's play button opens. Pizza delivery goes on to the
/// vehicle choice; the missions still in the kitchen say so and keep the player here.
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

    public void toPizzaDelivery() => Choose(Mission.PizzaDelivery, "Pizza delivery");

    public void toWolfMission() => Choose(Mission.Wolf, "Wolf mission");

    public void toServiceMission() => Choose(Mission.GarbageTruck, "Service vehicles");

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    /// <summary>A playable mission goes on to the vehicle choice; any other says it is coming soon.</summary>
    private void Choose(Mission mission, string name)
    {
        if (!mission.IsPlayable())
        {
            ComingSoon(name);
            return;
        }
        GameConstants.activeMission = mission;
        btnSound.Play();
        Scenes.Load("VehicleSelection");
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
