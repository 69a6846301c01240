namespace Barnhaul.Game.Tests;

/// <summary>
/// The icon files the release ships (packaging/) are what the game paints for its window. After a
/// change to the painting, run this test with BARNHAUL_WRITE_ICONS=1 to write them anew.
/// </summary>
public class GameIconFilesTests
{
    static readonly string Packaging = Path.Combine(RepoRoot(), "packaging");

    [Fact]
    public void Committed_icon_files_are_the_painted_icon()
    {
        var painted = GameIcon.Sizes.Select(GameIcon.Paint).ToArray();
        var expected = new Dictionary<string, byte[]>();
        foreach (var icon in painted) expected[Path.Combine("icons", $"barnhaul-{icon.Width}.png")] = IconFiles.Png(icon);
        expected["barnhaul.ico"] = IconFiles.Ico(painted);

        bool write = Environment.GetEnvironmentVariable("BARNHAUL_WRITE_ICONS") == "1";
        foreach (var (name, bytes) in expected)
        {
            string path = Path.Combine(Packaging, name);
            if (write) File.WriteAllBytes(path, bytes);
            Assert.True(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes),
                $"{path} is not the painted icon: run this test with BARNHAUL_WRITE_ICONS=1");
        }
    }

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barnhaul.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Barnhaul.slnx) is not above the test's folder");
    }
}
