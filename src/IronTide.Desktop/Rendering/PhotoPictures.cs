using System.Globalization;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Where the pictures of photo mode go: an <c>IronTide</c> folder in the user's pictures folder
/// (<c>$XDG_PICTURES_DIR</c> or <c>~/Pictures</c> on Linux, <c>Pictures</c> on Windows and macOS), or in
/// the user's data folder when there is no pictures folder to be had. Each picture gets a new name from
/// the local date and time; a name already taken gets <c>-2</c>, <c>-3</c> … added.
/// </summary>
internal static class PhotoPictures
{
    public const string FolderName = "IronTide";

    /// <summary>The folder pictures are saved in (made when the first one is saved).</summary>
    public static string Folder()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length > 0 && Path.IsPathRooted(pictures))
        {
            return Path.Combine(pictures, FolderName);
        }
        string data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(data.Length > 0 && Path.IsPathRooted(data) ? data : Path.GetTempPath(), FolderName, "Pictures");
    }

    /// <summary>A path in <paramref name="folder"/> that no file holds yet, named after <paramref name="when"/>.</summary>
    public static string FreePath(string folder, DateTime when)
    {
        string stem = "irontide-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }
        return path;
    }

    /// <summary>Saves what has been drawn this frame (call before EndDrawing); a path that cannot be written is logged and nothing is lost.</summary>
    /// <returns>The path written, or null.</returns>
    public static string? Save(Log log)
    {
        string path = FreePath(Folder(), DateTime.Now);
        if (ScreenshotTarget.Problem(path) is { } problem)
        {
            log.Error($"Picture not saved: {path} {problem}");
            return null;
        }
        return Screenshot.Save(path, log) ? path : null;
    }
}
