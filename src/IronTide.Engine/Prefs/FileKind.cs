namespace IronTide.Engine.Prefs;

/// <summary>What a path names on disk.</summary>
public enum FileKind
{
    /// <summary>Nothing is there (or the path cannot be looked at).</summary>
    Missing,

    RegularFile,

    Folder,

    SymbolicLink,

    /// <summary>A named pipe: opening it for reading waits for a writer.</summary>
    Fifo,

    CharacterDevice,

    BlockDevice,

    Socket,

    /// <summary>Something else that is not a regular file.</summary>
    Other,
}
