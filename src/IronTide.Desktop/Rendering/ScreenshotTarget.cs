using IronTide.Engine.Prefs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Tells before a run whether a screenshot can be written at a path, so that a run whose picture cannot be
/// saved stops at once instead of running to its end. The nearest folder of the path that exists must be
/// a folder the game can make files in (tried with a file that is deleted at once); the folders below it
/// are made when the picture is saved. The path itself must not be a folder or some other kind of node.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>Why no picture can be written at <paramref name="path"/>, worded to follow it; null when it can.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a usable path ({e.Message.TrimEnd('.')})";
        }
        if (Directory.Exists(full))
        {
            return "is a folder";
        }
        var kind = FileKinds.Of(full);
        if (kind is not (FileKind.Missing or FileKind.RegularFile or FileKind.SymbolicLink))
        {
            return $"is {FileKinds.Describe(kind)}, not a regular file";
        }
        string? existing = Path.GetDirectoryName(full);
        while (existing is not null && FileKinds.Of(existing) == FileKind.Missing)
        {
            existing = Path.GetDirectoryName(existing);
        }
        if (existing is null)
        {
            return "has no folder that exists";
        }
        if (!Directory.Exists(existing))
        {
            return $"lies under {existing}, which is {FileKinds.Describe(FileKinds.Of(existing))}, not a folder";
        }
        return CanMakeFilesIn(existing) ? null : $"lies in {existing}, a folder that does not take new files";
    }

    private static bool CanMakeFilesIn(string folder)
    {
        string probe = Path.Combine(folder, ".irontide-write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
