namespace IronTide.Engine.Prefs;

/// <summary>Where the preference file lives when no path is given.</summary>
public static class PreferencesLocation
{
    /// <summary>
    /// The full path of the preference file in the user's configuration folder:
    /// <c>$XDG_CONFIG_HOME</c> or <c>~/.config</c> on Linux, <c>%APPDATA%</c> on Windows,
    /// <c>~/Library/Application Support</c> on macOS. The folder may not exist yet; saving creates it.
    /// </summary>
    public static string DefaultPath(string appFolderName = "IronTide", string fileName = "prefs.json")
    {
        string configHome = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        return Resolve(
            configHome,
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetEnvironmentVariable("HOME"),
            appFolderName,
            fileName);
    }

    /// <summary>
    /// The choice behind <see cref="DefaultPath"/>, with the machine's answers passed in. On Linux a
    /// relative <c>XDG_CONFIG_HOME</c> is ignored for <c>$HOME/.config</c>; when no absolute folder is
    /// known at all, the folder the game runs from is used.
    /// </summary>
    internal static string Resolve(
        string configHome,
        bool isLinux,
        string? xdgConfigHome,
        string? home,
        string appFolderName,
        string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (isLinux)
        {
            if (Path.IsPathFullyQualified(xdgConfigHome ?? ""))
            {
                configHome = xdgConfigHome!;
            }
            else if (Path.IsPathFullyQualified(home ?? ""))
            {
                configHome = Path.Combine(home!, ".config");
            }
        }
        if (!Path.IsPathFullyQualified(configHome))
        {
            configHome = AppContext.BaseDirectory;
        }
        return Path.GetFullPath(Path.Combine(configHome, appFolderName, fileName));
    }
}
