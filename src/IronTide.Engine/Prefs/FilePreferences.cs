using IronTide.Engine.Core;

namespace IronTide.Engine.Prefs;

/// <summary>
/// A preference store kept in one JSON file, typed so that integers and floats stay apart:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "musicVolume": {
///       "float": 0.8
///     },
///     "unlockedLevels": {
///       "int": 3
///     }
///   }
/// }
/// </code>
/// Each value is an object with exactly one member, <c>"int"</c> (a whole number in the 32-bit range)
/// or <c>"float"</c> (a number that is finite as a 32-bit float). Comments and trailing commas are
/// tolerated when reading; keys are written in ordinal order. Keys this version does not use are kept.
/// <para>
/// The path is resolved by <see cref="PreferencesTarget"/>: a symbolic link is written through to its
/// final target, and a path that is not a regular file (a folder, FIFO, device, socket, or a link to one)
/// is refused: the store then lives in memory only, is reported once in the log, and nothing on disk is
/// read, renamed or written.
/// </para>
/// <para>
/// Loading never fails: a missing file gives an empty store; a file that cannot be read or does not
/// parse is moved aside as <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c> and the store starts empty. Single
/// damaged values (the wrong shape, out of range, or breaking a <see cref="PreferenceRules"/> rule) are
/// dropped and the others kept, and a copy of the file as it was is kept under the same kind of name,
/// since the next save would lose those values. Either case is reported once in the log as a warning. A
/// UTF-8 byte order mark at the start is accepted. Temporary files left next to the file by an
/// interrupted save are deleted.
/// </para>
/// <para>
/// <see cref="Save"/> writes the whole store to a temporary file in the file's folder, flushes it to disk
/// and renames it over the old file, so the file on disk is always either the old or the new one. A save
/// that fails is logged as an error and leaves the old file and the values in memory as they were.
/// </para>
/// </summary>
public sealed class FilePreferences : IPreferences
{
    /// <summary>Between the file name and a unique suffix in the name of a temporary file.</summary>
    internal const string TempMarker = ".tmp-";

    /// <summary>Between the file name and the time in the name of a file that was set aside.</summary>
    internal const string CorruptMarker = SetAsideFiles.CorruptMarker;

    private readonly PreferenceValues _values = new();
    private readonly Log _log;
    private readonly PreferenceRules _rules;

    /// <summary>Opens the store at <paramref name="path"/> and loads what the file holds.</summary>
    /// <param name="path">The file; it and its folder need not exist yet.</param>
    /// <param name="log">Receives the warnings of loading and the errors of saving.</param>
    /// <param name="rules">What the game declares about its keys; none when null.</param>
    public FilePreferences(string path, Log log, PreferenceRules? rules = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(path);
        if (Path.GetDirectoryName(FilePath) is not { Length: > 0 } || Path.GetFileName(FilePath).Length == 0)
        {
            throw new ArgumentException($"'{path}' names a folder, not a file.", nameof(path));
        }
        _log = log;
        _rules = rules ?? new PreferenceRules();
        var target = PreferencesTarget.Resolve(FilePath);
        if (target.File is not { } file)
        {
            IsInMemoryOnly = true;
            _log.Warning($"Preferences file {FilePath} is not used: it {target.Refusal}; running on defaults, and nothing will be saved.");
            return;
        }
        DeleteStaleTemporaryFiles(file);
        Load(file);
    }

    /// <summary>The full path of the file, as given.</summary>
    public string FilePath { get; }

    /// <summary>True when the path was refused at opening: values live in memory only and saves write nothing.</summary>
    public bool IsInMemoryOnly { get; }

    public bool HasUnsavedChanges => _values.HasUnsavedChanges;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values.Entries;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite.</exception>
    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    /// <summary>
    /// Writes every value to the file (through its links), creating its folder when missing. Never throws
    /// for a storage failure: it logs an error and keeps <see cref="HasUnsavedChanges"/> set. Writes
    /// nothing, silently, when the path was refused at opening; refuses with an error when the path has
    /// become something other than a regular file since.
    /// </summary>
    public void Save()
    {
        if (IsInMemoryOnly)
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = PreferencesJson.Write(_values.Entries);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            _log.Error($"Preferences were not saved to {FilePath}: {e.Message}");
            return;
        }

        var target = PreferencesTarget.Resolve(FilePath);
        if (target.File is not { } file)
        {
            _log.Error($"Preferences were not saved to {FilePath}: it {target.Refusal}.");
            return;
        }
        string folder = Path.GetDirectoryName(file)!;
        string temp = file + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            _values.HasUnsavedChanges = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences were not saved to {FilePath}: {e.Message}");
            TryDelete(temp);
        }
    }

    private void Load(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Set aside like a damaged file: left in place, the next save would replace it.
            SetAside(file, e.Message);
            return;
        }

        if (!PreferencesJson.TryRead(bytes, out var values, out var dropped, out string reason))
        {
            SetAside(file, reason);
            return;
        }
        for (int i = 0; i < values.Count; i++)
        {
            var (key, value) = values[i];
            if (_rules.Breach(key, value) is { } breach)
            {
                dropped.Add($"{key} ({breach})");
                continue;
            }
            _values.Load(key, value);
        }
        if (dropped.Count > 0)
        {
            KeepCopy(file, bytes, dropped);
        }
    }

    /// <summary>Moves an unreadable file out of the way so that it is kept for inspection, not overwritten.</summary>
    private void SetAside(string file, string reason)
    {
        try
        {
            string target = SetAsideFiles.Move(file);
            _log.Warning($"Preferences file {FilePath} could not be read ({reason}); moved it to {target} and using defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); using defaults.");
        }
    }

    /// <summary>Keeps the file as it was read: the next save will leave out the values that were dropped.</summary>
    private void KeepCopy(string file, byte[] bytes, List<string> dropped)
    {
        string values = $"Preferences file {FilePath}: dropped damaged values (the wrong type, out of range, or breaking their key's rule), using defaults for them: {string.Join(", ", dropped)}";
        try
        {
            string copy = SetAsideFiles.Copy(file, bytes);
            _log.Warning($"{values}; kept the file as it was in {copy}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{values}; the file could not be copied aside ({e.Message}).");
        }
    }

    private void DeleteStaleTemporaryFiles(string file)
    {
        string folder = Path.GetDirectoryName(file)!;
        string prefix = Path.GetFileName(file) + TempMarker;
        if (!Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                // The pattern is matched loosely on some systems; the name decides. Only files a save made are removed.
                if (Path.GetFileName(temp).StartsWith(prefix, StringComparison.Ordinal) && FileKinds.Of(temp) == FileKind.RegularFile)
                {
                    TryDelete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Temporary preference files in {folder} could not be listed: {e.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }
}
