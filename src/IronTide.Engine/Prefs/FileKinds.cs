using System.Runtime.InteropServices;

namespace IronTide.Engine.Prefs;

/// <summary>
/// Tells what a path names without opening it (opening a named pipe would block). .NET has no public call
/// for the type of a file on Unix, so there the status call of the runtime's own native layer is used,
/// whose status record starts with its flags and the mode bits; it ships with every .NET runtime on Unix.
/// Elsewhere, or should that call be missing, the file's attributes tell folders, devices and links apart
/// from regular files.
/// </summary>
public static class FileKinds
{
    // File type bits of the mode, as POSIX numbers them.
    private const int TypeMask = 0xF000;
    private const int FifoType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int FolderType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularFileType = 0x8000;
    private const int SymbolicLinkType = 0xA000;
    private const int SocketType = 0xC000;

    private static bool _nativeMissing = !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD();

    /// <summary>What <paramref name="path"/> itself names: a symbolic link is reported as one, not followed.</summary>
    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_nativeMissing)
        {
            try
            {
                return Native.LStat(path, out var status) == 0 ? FromMode(status.Mode) : FileKind.Missing;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _nativeMissing = true;
            }
        }
        return FromAttributes(path);
    }

    /// <summary>Describes a kind for a message: "a folder", "a FIFO (named pipe)" …</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.RegularFile => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a FIFO (named pipe)",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "something other than a regular file",
    };

    private static FileKind FromMode(int mode) => (mode & TypeMask) switch
    {
        RegularFileType => FileKind.RegularFile,
        FolderType => FileKind.Folder,
        SymbolicLinkType => FileKind.SymbolicLink,
        FifoType => FileKind.Fifo,
        CharacterDeviceType => FileKind.CharacterDevice,
        BlockDeviceType => FileKind.BlockDevice,
        SocketType => FileKind.Socket,
        _ => FileKind.Other,
    };

    private static FileKind FromAttributes(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Missing;
        }
        if (attributes.HasFlag(FileAttributes.ReparsePoint) && new FileInfo(path).LinkTarget is not null)
        {
            return FileKind.SymbolicLink;
        }
        if (attributes.HasFlag(FileAttributes.Directory))
        {
            return FileKind.Folder;
        }
        return attributes.HasFlag(FileAttributes.Device) ? FileKind.CharacterDevice : FileKind.RegularFile;
    }

    /// <summary>The runtime's file status record; only the mode is read, the rest is room to spare.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public FixedRoom Rest;
    }

    /// <summary>More than the record's remaining fields take, whatever the runtime version.</summary>
    [System.Runtime.CompilerServices.InlineArray(32)]
    private struct FixedRoom
    {
        private long _element;
    }

    private static class Native
    {
        [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", ExactSpelling = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);
    }
}
