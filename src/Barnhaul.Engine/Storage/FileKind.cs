namespace Barnhaul.Engine;

/// <summary>What a path names once links are followed.</summary>
enum FileKind
{
    /// <summary>Nothing: no such file, or a link to nothing.</summary>
    Missing,

    /// <summary>A regular file.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A FIFO, device or socket: opening it can block or read endlessly.</summary>
    Special,

    /// <summary>The path could not be looked at (no permission, part of it is a file).</summary>
    Unknown,
}
