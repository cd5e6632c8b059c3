using IronTide.Engine.Core;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG file (call before EndDrawing).</summary>
internal static class Screenshot
{
    /// <returns>True when the file was written.</returns>
    public static bool Save(string path, Log log)
    {
        string full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot not saved: cannot create the folder of {full}: {ex.Message}");
            return false;
        }
        // The batch holds the last 2D shapes and text until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            log.Info($"Screenshot saved: {full}");
        }
        else
        {
            log.Error($"Screenshot not saved: could not write {full}");
        }
        return saved;
    }
}
