namespace Barnhaul.Window.Tests;

/// <summary>A small file system of its own (a tmpfs), to fill up; unmounted and removed afterwards.</summary>
sealed class SmallDisk : IDisposable
{
    const int Megabytes = 2;

    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether tmpfs can be mounted here (it needs root and a container that allows it); the reason when not.</summary>
    public static readonly Lazy<string?> Unavailable = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return "a small disk is mounted as a Linux tmpfs";
        if (Environment.UserName != "root") return "mounting a tmpfs needs root";
        try
        {
            using var probe = Mount();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    });

    public static SmallDisk Mount()
    {
        string path = Directory.CreateTempSubdirectory("barnhaul-disk-").FullName;
        var r = Tools.Run("mount", ["-t", "tmpfs", "-o", $"size={Megabytes}m", "tmpfs", path]);
        if (r.ExitCode == 0) return new SmallDisk(path);
        Directory.Delete(path);
        throw new InvalidOperationException($"tmpfs cannot be mounted: {r.Error.Trim()}");
    }

    /// <summary>Fills the disk, then frees <paramref name="kilobytes"/> of it.</summary>
    public void FillLeaving(int kilobytes)
    {
        string filler = System.IO.Path.Combine(Path, "filler");
        using (var f = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            var block = new byte[4096];
            try
            {
                while (true) f.Write(block);
            }
            catch (IOException)
            {
                // full
            }
            f.SetLength(Math.Max(0, f.Length - kilobytes * 1024L));
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        Tools.Run("umount", [Path]);
        Directory.Delete(Path, recursive: true);
    }
}

/// <summary>A fact that fills a small disk of its own; skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable.Value is { } why) Skip = why;
    }
}

/// <summary>A theory that fills a small disk of its own; skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.Unavailable.Value is { } why) Skip = why;
    }
}
