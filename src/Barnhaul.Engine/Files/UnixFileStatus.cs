using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Barnhaul.Engine;

/// <summary>What Linux says of a file: its kind, owner, size and identity (the parts .NET does not show).</summary>
internal readonly partial record struct UnixFileStatus(uint Mode, uint Owner, long Size, ulong Device, ulong Inode)
{
    const uint KindMask = 0xF000, RegularKind = 0x8000, DirectoryKind = 0x4000, LinkKind = 0xA000;

    public bool IsRegular => (Mode & KindMask) == RegularKind;
    public bool IsDirectory => (Mode & KindMask) == DirectoryKind;
    public bool IsLink => (Mode & KindMask) == LinkKind;

    /// <summary>Whether both name the same file.</summary>
    public bool SameFile(UnixFileStatus other) => Device == other.Device && Inode == other.Inode;

    // statx's record has one layout on every Linux architecture, unlike stat's.
    const int AtCurrentFolder = -100, AtNoFollow = 0x100, AtEmptyPath = 0x1000;
    const uint BasicStats = 0x7ff;
    const int NoEntry = 2, NotFolder = 20;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* result);

    /// <summary>The file at <paramref name="path"/>, or null when there is none; a link is followed unless <paramref name="followLink"/> is false.</summary>
    public static UnixFileStatus? Of(string path, bool followLink) => Query(AtCurrentFolder, path, followLink ? 0 : AtNoFollow);

    /// <summary>The file an open handle reads or writes.</summary>
    public static UnixFileStatus Of(SafeFileHandle handle) =>
        Query((int)handle.DangerousGetHandle(), "", AtEmptyPath) ?? throw new IOException("the open file has no status");

    static unsafe UnixFileStatus? Query(int folder, string path, int flags)
    {
        byte* buffer = stackalloc byte[256];
        if (statx(folder, path, flags, BasicStats, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoEntry or NotFolder) return null;
            throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        return new UnixFileStatus(
            Mode: *(ushort*)(buffer + 28),
            Owner: *(uint*)(buffer + 20),
            Size: *(long*)(buffer + 40),
            Device: (ulong)*(uint*)(buffer + 136) << 32 | *(uint*)(buffer + 140),
            Inode: *(ulong*)(buffer + 32));
    }
}
