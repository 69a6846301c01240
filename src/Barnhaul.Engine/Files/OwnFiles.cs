using System.Text;

namespace Barnhaul.Engine;

/// <summary>
/// Opening the files of the data folder, and reading files the player hands the game, safely. The
/// game's own files are regular files opened without following a symbolic link, so that a link
/// planted in a shared folder cannot send a write elsewhere; a file read whole has a size limit,
/// and a device or pipe is refused before it can hang or flood the game.
/// </summary>
public static class OwnFiles
{
    const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    /// <summary>Creates a folder and its missing parents, open to the user only; an existing folder is left as it is.</summary>
    public static void CreatePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UserOnlyFolder);
    }

    /// <summary>
    /// Opens a file of the game's own for reading and appending, positioned at its end, creating it
    /// (readable by the user only) when missing. Throws an <see cref="IOException"/> that says in
    /// plain words why the file cannot be used: a link, a folder or device in the way, no permission.
    /// </summary>
    public static FileStream OpenForAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (new FileInfo(path).LinkTarget != null) throw LinkRefused();
            var plain = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            plain.Seek(0, SeekOrigin.End);
            return plain;
        }
        for (int attempt = 0; ; attempt++)
        {
            var found = UnixFileStatus.Of(path, followLink: false);
            if (found is not { } before)
            {
                // creating exclusively never follows a link, not even a dangling one
                try
                {
                    return new FileStream(path, new FileStreamOptions
                    {
                        Mode = FileMode.CreateNew,
                        Access = FileAccess.ReadWrite,
                        Share = FileShare.ReadWrite,
                        UnixCreateMode = UserOnlyFile,
                    });
                }
                catch (IOException) when (attempt == 0)
                {
                    // made meanwhile: judge what is there now
                    continue;
                }
            }
            if (before.IsLink) throw LinkRefused();
            if (!before.IsRegular) throw NotRegular(before);
            var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            if (!UnixFileStatus.Of(stream.SafeFileHandle).SameFile(before))
            {
                stream.Dispose();
                throw new IOException("it was replaced while it was being opened");
            }
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
    }

    /// <summary>
    /// The text of a regular file (following links) of at most <paramref name="maxBytes"/> bytes.
    /// Throws an <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) whose message says why it cannot be read.
    /// </summary>
    public static string ReadText(string path, long maxBytes)
    {
        if (OperatingSystem.IsLinux() && UnixFileStatus.Of(path, followLink: true) is { } status)
        {
            if (!status.IsRegular) throw NotRegular(status);
            if (status.Size > maxBytes) throw TooLarge(maxBytes);
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // the size seen before opening is no promise: the file may grow, or be a device without end
        var bytes = new byte[Math.Min(maxBytes + 1, Math.Max(stream.CanSeek ? stream.Length + 1 : 0, 4096))];
        int length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length > maxBytes) throw TooLarge(maxBytes);
                Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1, 2L * bytes.Length));
            }
            int read = stream.Read(bytes, length, bytes.Length - length);
            if (read == 0) break;
            length += read;
        }
        if (length > maxBytes) throw TooLarge(maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Writes a whole file through a temporary file in its folder, renamed into place, so that a
    /// failed write never leaves half a file. A link is written through to the file it names; a
    /// device or pipe (such as /dev/stdout) is written straight, as it cannot be replaced.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        string target = Path.GetFullPath(path);
        bool descriptor = false;
        // /dev/stdout leads through /proc/self/fd/1 to whatever the output is: written there, not replaced
        for (int step = 0; step < 40 && new FileInfo(target).LinkTarget != null && File.ResolveLinkTarget(target, returnFinalTarget: false) is { } next; step++)
        {
            descriptor |= target.StartsWith("/proc/", StringComparison.Ordinal);
            target = next.FullName;
        }
        if (Directory.Exists(target)) throw new IOException("a folder of that name is in the way");
        if (descriptor || OperatingSystem.IsLinux() && UnixFileStatus.Of(target, followLink: true) is { IsRegular: false })
        {
            using var straight = new FileStream(path, FileMode.Open, FileAccess.Write);
            if (straight.CanSeek) straight.Seek(0, SeekOrigin.End);
            straight.Write(bytes);
            return;
        }
        string temporary = Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{Path.GetRandomFileName()}.tmp");
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    static IOException LinkRefused() => new("it is a symbolic link, and the game follows no link to its own files");

    static IOException NotRegular(UnixFileStatus status) =>
        new(status.IsDirectory ? "a folder of that name is in the way" : "it is not a regular file (a device, pipe or socket)");

    static IOException TooLarge(long maxBytes) =>
        new($"it is larger than {maxBytes / (1024 * 1024)} MB, more than such a file ever needs");
}
