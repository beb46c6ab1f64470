namespace PizzaRush;

/// <summary>
/// Shared game state for the whole process: the chosen level, vehicle and mission, the outcome and
/// objective flags of the running level, a few counters, the preference keys of the saved progress
/// and the store links. Plain fields, read and written in place by every part of the game.
/// </summary>
public static class GameConstants
{
    // The game's web site, where the desktop build's links lead: a phone store's pages would offer
    // the player an app they cannot install here. A build for a store changes only these.
    public const string siteHost = "pizzarush.example.com";
    public const string reviewsPage = "reviews";
    public const string marketingPage = "wolf-run";
    public const string moreGamesPage = "games";

    public static int activeLevel = 1;
    public static int activeCharacter = 1;
    /// <summary>The mission chosen on the mode screen; the gameplay scene reads it.</summary>
    public static Mission activeMission = Mission.PizzaDelivery;
    public static bool isLevelComplete;
    public static bool isLevelFail;
    public static bool firstObjectiveCleared;
    public static bool secondObjectiveCleared;
    public static bool thirdObjectiveCleared;
    public static int hitCount;
    public static bool hitonetime;
    public static int rateUsCount;
    public static bool policyPanelOn;
    public static int privacyCount = 1;
    /// <summary>The player declined the privacy terms in this process: never saved, but not asked again until the game starts anew.</summary>
    public static bool privacyDeclined;

    public static string unlockedLevels = "unlockedLevels";
    public static string unlockedLevelsWolf = "unlockedLevelsWolf";
    public static string unlockedLevelsGarbage = "unlockedLevelsGarbage";
    public static string unlockedLevelsSnow = "unlockedLevelsSnow";
    public static string privacy = "privacy";
    public static string rateUs = "rateUs";
    public static string ambulance = "ambulance";
    public static string heli = "heli";
    public static string currency = "currency";
    public static string fuel = "fuel";
    public static string startCheck = "startCheck";

    public static readonly string rateUsLink = $"https://{siteHost}/{reviewsPage}";
    public static readonly string marketingLink = $"https://{siteHost}/{marketingPage}";
    public static readonly string moreAppsLink = $"https://{siteHost}/{moreGamesPage}";

    /// <summary>Puts every field back to its value at process start (tests, and nothing else).</summary>
    internal static void ResetToProcessStart()
    {
        activeLevel = 1;
        activeCharacter = 1;
        activeMission = Mission.PizzaDelivery;
        isLevelComplete = false;
        isLevelFail = false;
        firstObjectiveCleared = false;
        secondObjectiveCleared = false;
        thirdObjectiveCleared = false;
        hitCount = 0;
        hitonetime = false;
        rateUsCount = 0;
        policyPanelOn = false;
        privacyCount = 1;
        privacyDeclined = false;
        unlockedLevels = "unlockedLevels";
        unlockedLevelsWolf = "unlockedLevelsWolf";
        unlockedLevelsGarbage = "unlockedLevelsGarbage";
        unlockedLevelsSnow = "unlockedLevelsSnow";
        privacy = "privacy";
        rateUs = "rateUs";
        ambulance = "ambulance";
        heli = "heli";
        currency = "currency";
        fuel = "fuel";
        startCheck = "startCheck";
    }
}
