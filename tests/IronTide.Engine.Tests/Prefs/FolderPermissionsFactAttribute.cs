namespace IronTide.Engine.Tests.Prefs;

/// <summary>
/// A fact that needs a read-only folder to refuse new files. It skips itself where that does not hold:
/// on Windows, and for a user such as root whom folder permissions do not stop (found by trying).
/// </summary>
public sealed class FolderPermissionsFactAttribute : FactAttribute
{
    public FolderPermissionsFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix folder permissions are not available on Windows.";
        }
        else if (!ReadOnlyFolderRefusesWrites())
        {
            Skip = "This user can write into a read-only folder (running as root), so permissions cannot make a save fail.";
        }
    }

    private static bool ReadOnlyFolderRefusesWrites()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        using var folder = new TempFolder();
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(folder.File("probe"), "x");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
