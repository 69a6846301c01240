/*
 * Checks on Linux what OwnFiles.OpenForAppend accepts at a path: a link or a folder is refused
 * with an IOException that gives the reason, a free path becomes a private file that grows at its
 * end. Every case works in a temporary folder of its own.
 */
using System.Runtime.Versioning;

namespace Barnhaul.Engine.Tests.Files;

[SupportedOSPlatform("linux")]
public sealed class OwnFilesTests : IDisposable
{
    readonly Storage.TempFolder folder = new();

    [Theory]
    [InlineData("a link to a file", "symbolic link")]
    [InlineData("a dangling link", "symbolic link")]
    [InlineData("a folder", "a folder of that name is in the way")]
    public void A_file_of_the_games_own_is_never_opened_through_a_link_or_in_place_of_another_kind_of_file(string what, string reason)
    {
        // The link points to elsewhere, which exists in the first case only.
        string path = folder.File("barnhaul.log"), elsewhere = folder.File("elsewhere");
        if (what == "a link to a file") File.WriteAllText(elsewhere, "keep");
        if (what == "a folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, elsewhere);

        var e = Assert.ThrowsAny<IOException>(() => OwnFiles.OpenForAppend(path).Dispose());
        Assert.Contains(reason, e.Message);
        // A file created through the dangling link would appear at elsewhere, so null proves that
        // nothing was written there.
        Assert.Equal(what == "a link to a file" ? "keep" : null, File.Exists(elsewhere) ? File.ReadAllText(elsewhere) : null);
    }

    [Fact]
    public void A_file_of_the_games_own_is_made_for_the_user_only_and_appended_to_at_its_end()
    {
        string path = folder.File("analytics.jsonl");
        using (var s = OwnFiles.OpenForAppend(path)) s.Write("one\n"u8);
        // The second open must keep the first line.
        using (var s = OwnFiles.OpenForAppend(path)) s.Write("two\n"u8);
        Assert.Equal("one\ntwo\n", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    public void Dispose() => folder.Dispose();
}
