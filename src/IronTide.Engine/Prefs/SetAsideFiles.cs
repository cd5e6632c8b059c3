using System.Globalization;

namespace IronTide.Engine.Prefs;

/// <summary>
/// Keeps a damaged preference file for inspection under a name of its own next to it,
/// <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c> (with <c>-2</c>, <c>-3</c> … when that is taken), never
/// over an earlier one.
/// </summary>
internal static class SetAsideFiles
{
    /// <summary>Between the file name and the time in the name of a file that was set aside.</summary>
    public const string CorruptMarker = ".corrupt-";

    /// <summary>Renames <paramref name="file"/> aside; returns its new path.</summary>
    /// <exception cref="IOException">The rename failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The rename was refused.</exception>
    public static string Move(string file)
    {
        string target = FreeName(file);
        File.Move(file, target);
        return target;
    }

    /// <summary>Writes <paramref name="bytes"/>, the file's contents as read, to a new file beside it; returns its path.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The copy was refused.</exception>
    public static string Copy(string file, byte[] bytes)
    {
        string target = FreeName(file);
        using var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        return target;
    }

    private static string FreeName(string file)
    {
#pragma warning disable RS0030 // a file name, not game time
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        string target = file + CorruptMarker + stamp;
        for (int n = 2; FileKinds.Of(target) != FileKind.Missing; n++)
        {
            target = file + CorruptMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return target;
    }
}
