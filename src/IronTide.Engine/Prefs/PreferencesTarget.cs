namespace IronTide.Engine.Prefs;

/// <summary>
/// Where a preference path leads. The store reads and writes only a regular file, or creates one where
/// nothing is yet. A symbolic link is followed to its final target, so a file kept among linked
/// configuration files stays a link; a target that does not exist yet is used when its folder exists. A
/// folder, FIFO, device or socket at the path or at the end of its links is refused, and so is a link
/// that cannot be followed or whose missing target has no folder to be made in.
/// </summary>
public sealed class PreferencesTarget
{
    private PreferencesTarget(string path, string? file, string? refusal)
    {
        Path = path;
        File = file;
        Refusal = refusal;
    }

    /// <summary>The full path that was resolved.</summary>
    public string Path { get; }

    /// <summary>The full path of the regular file to read and write (which may not exist yet); null when refused.</summary>
    public string? File { get; }

    /// <summary>Why the path cannot be used, worded to follow it ("is a FIFO (named pipe) …"); null when usable.</summary>
    public string? Refusal { get; }

    public bool IsUsable => File is not null;

    /// <summary>Looks at <paramref name="path"/> and what its links lead to, without opening anything.</summary>
    public static PreferencesTarget Resolve(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        var kind = FileKinds.Of(full);
        return kind switch
        {
            FileKind.Missing or FileKind.RegularFile => new(full, full, null),
            FileKind.SymbolicLink => FollowLink(full),
            _ => Refused(full, $"is {FileKinds.Describe(kind)}, not a regular file"),
        };
    }

    private static PreferencesTarget FollowLink(string link)
    {
        string target;
        try
        {
            target = System.IO.File.ResolveLinkTarget(link, returnFinalTarget: true)?.FullName ?? link;
        }
        catch (IOException e)
        {
            return Refused(link, $"is a symbolic link that cannot be followed ({e.Message.TrimEnd('.')})");
        }
        var kind = FileKinds.Of(target);
        switch (kind)
        {
            case FileKind.RegularFile:
                return new(link, target, null);
            case FileKind.Missing:
                string? folder = System.IO.Path.GetDirectoryName(target);
                return folder is not null && Directory.Exists(folder)
                    ? new(link, target, null)
                    : Refused(link, $"is a symbolic link to {target}, whose folder does not exist");
            default:
                return Refused(link, $"is a symbolic link to {target}, which is {FileKinds.Describe(kind)}, not a regular file");
        }
    }

    private static PreferencesTarget Refused(string path, string refusal) => new(path, null, refusal);
}
