namespace Barnhaul.Engine;

/// <summary>Tells a regular file from a FIFO or device without opening it (opening a FIFO blocks).</summary>
static class FileKinds
{
    /// <summary>The kind of file <paramref name="path"/> names, following links.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Folder : FileKind.Missing;
        try
        {
            return UnixFileStatus.Of(path, followLink: true) switch
            {
                null => FileKind.Missing,
                { IsRegular: true } => FileKind.Regular,
                { IsDirectory: true } => FileKind.Folder,
                _ => FileKind.Special,
            };
        }
        catch (IOException)
        {
            return FileKind.Unknown;
        }
    }
}
