namespace PizzaRush.Engine;

/// <summary>Where the player's preferences live: $XDG_CONFIG_HOME/pizzarush, else ~/.config/pizzarush.</summary>
public static class PreferencePaths
{
    public const string FileName = "prefs.json";
    public const string LogName = "pizzarush.log";

    public static string DefaultFolder()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            // DoNotVerify: a home that is not there yet is made with the folder; verifying would give ""
            // for it, and the saves would land in whatever folder the game was started from.
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".config");
        return Path.Combine(config, "pizzarush");
    }

    public static string DefaultFile() => Path.Combine(DefaultFolder(), FileName);

    /// <summary>The log file beside a preference file.</summary>
    public static string LogBeside(string prefsFile) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsFile))!, LogName);
}
