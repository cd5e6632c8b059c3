using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>Makes the kinds of file a preference path must never be used as: named pipes, sockets, links.</summary>
internal static class UnixNodes
{
    /// <summary>The kinds a test can make without special rights, by name.</summary>
    public static readonly string[] Kinds = ["fifo", "folder", "socket", "link to a device"];

    /// <summary>Makes a node of <paramref name="kind"/> at <paramref name="path"/>; dispose the result when done.</summary>
    public static IDisposable? Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                if (MakeFifo(path, 0b110_100_100) != 0)
                {
                    throw new IOException($"mkfifo {path} failed: error {Marshal.GetLastPInvokeError()}");
                }
                return null;
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/null");
                return null;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
