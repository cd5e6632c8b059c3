using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>Which configuration folder the preference file goes to, from the answers the machine gives.</summary>
public sealed class PreferencesLocationTests
{
    private static readonly string Root = Path.GetTempPath();

    private static string Absolute(string? relative) => relative is null ? "" : Path.Combine(Root, relative);

    [Theory]
    // Linux: an absolute XDG_CONFIG_HOME wins; a relative or empty one falls back to $HOME/.config.
    [InlineData(true, "appdata", "xdg", "home", "xdg")]
    [InlineData(true, "appdata", null, "home", "home/.config")]
    [InlineData(true, null, null, "home", "home/.config")]
    // Elsewhere the system's folder is used as given.
    [InlineData(false, "appdata", "xdg", "home", "appdata")]
    public void The_file_goes_under_the_users_configuration_folder(
        bool isLinux, string? configHome, string? xdg, string? home, string expectedFolder)
    {
        string path = PreferencesLocation.Resolve(Absolute(configHome), isLinux, Absolute(xdg), Absolute(home), "IronTide", "prefs.json");

        Assert.Equal(Path.GetFullPath(Path.Combine(Root, expectedFolder, "IronTide", "prefs.json")), path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Relative_answers_are_ignored_and_with_no_absolute_folder_the_game_folder_is_used(bool isLinux)
    {
        string path = PreferencesLocation.Resolve("appdata", isLinux, "relative/xdg", "relative/home", "IronTide", "prefs.json");

        Assert.Equal(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "IronTide", "prefs.json")), path);
    }
}
