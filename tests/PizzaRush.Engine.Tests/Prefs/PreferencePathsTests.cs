/*
 * Points HOME and XDG_CONFIG_HOME at made-up folders, compares the preference folder the engine
 * then picks with the expected one, and puts both variables back even when the check fails.
 */
namespace PizzaRush.Engine.Tests.Prefs;

/// <summary>Reads HOME and XDG_CONFIG_HOME, which nothing else in this assembly does.</summary>
public sealed class PreferencePathsTests
{
    [Theory]
    [InlineData("/tmp/pizzarush-no-such-home", null, "/tmp/pizzarush-no-such-home/.config/pizzarush")]
    [InlineData("/tmp/pizzarush-no-such-home", "/tmp/pizzarush-xdg", "/tmp/pizzarush-xdg/pizzarush")]
    [InlineData("/tmp/pizzarush-no-such-home", "relative/config", "/tmp/pizzarush-no-such-home/.config/pizzarush")]
    public void The_folder_is_the_XDG_one_under_the_home_even_before_the_home_exists(string home, string? xdgConfig, string expected)
    {
        var (oldHome, oldXdg) = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("HOME", home);
            // Null removes the variable, so the first case falls back to .config under HOME. The
            // third case ends there too, because a relative XDG path is passed over.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdgConfig);
            Assert.Equal(expected, PreferencePaths.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", oldXdg);
        }
    }
}
