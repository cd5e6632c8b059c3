using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Game.Tests.Frontend;

/// <summary>
/// A preferences file in a fresh temporary folder, opened as the game opens its own (with the game's rules),
/// so that a test can end a run and open the same file again, as the next launch would.
/// </summary>
public sealed class PrefsFile : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "irontide-front-" + Guid.NewGuid().ToString("N"));

    public PrefsFile() => Directory.CreateDirectory(_folder);

    public string FilePath => Path.Combine(_folder, "prefs.json");

    /// <summary>The store on the file as it is on disk now.</summary>
    public FilePreferences Open() => new(FilePath, new Log(), GameLaunch.PreferenceRules());

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
