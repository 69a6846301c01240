/*
 * Covers the path of a web address from a game to the system's browser. WebPage.Check either
 * returns an absolute http or https Uri or returns null with a reason, and OpenerFor turns a
 * checked Uri into a process start. Application.OpenURL runs the check before it calls the
 * runtime's OpenWebPage delegate, which a test replaces so that no browser starts.
 */
using Barnhaul.Engine.Tests.Storage;

namespace Barnhaul.Engine.Tests.Platform;

public sealed class WebPageTests
{
    /// <summary>
    /// Outer spaces are trimmed, an inner space becomes %20, and scheme and host turn lower case
    /// while the path keeps its case.
    /// </summary>
    [Theory]
    [InlineData("https://barnhaul.example/privacy", "https://barnhaul.example/privacy")]
    [InlineData("  http://barnhaul.example/a b?x=1&y=2 ", "http://barnhaul.example/a%20b?x=1&y=2")]
    [InlineData("HTTPS://Barnhaul.Example/Games", "https://barnhaul.example/Games")]
    public void Web_addresses_pass_escaped(string address, string expected) =>
        Assert.Equal(expected, WebPage.Check(address, out _)!.AbsoluteUri);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("barnhaul.example/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@barnhaul.example")]
    [InlineData("-https://barnhaul.example")]
    [InlineData("/usr/bin/xterm")]
    public void Anything_else_is_refused_with_a_reason(string? address)
    {
        Assert.Null(WebPage.Check(address, out var reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        // The semicolon, spaces, ampersand and backticks would each mean something to a shell;
        // here they must stay inside one argument.
        var uri = WebPage.Check("https://barnhaul.example/x;rm -rf ~&y=`id`", out _)!;
        var start = WebPage.OpenerFor(uri);
        Assert.False(start.UseShellExecute);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "cmd.exe" });
        Assert.Equal(uri.AbsoluteUri, Assert.Single(start.ArgumentList));
    }

    [Fact]
    public void OpenURL_hands_only_checked_addresses_to_the_runtime_and_logs_refusals()
    {
        using var host = new HeadlessHost();
        var opened = new List<Uri>();
        host.Runtime.OpenWebPage = uri => { opened.Add(uri); return true; };
        using var log = new LogCapture("not opening \"ftp://");

        Assert.True(Application.OpenURL("https://barnhaul.example/rate"));
        Assert.False(Application.OpenURL("ftp://barnhaul.example/rate"));

        Assert.Equal("https://barnhaul.example/rate", Assert.Single(opened).AbsoluteUri);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void Quit_marks_the_running_game_only()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        // Made current explicitly, so the result does not hang on which host was built last.
        a.Runtime.MakeCurrent();
        Application.Quit();
        Assert.True(a.Runtime.QuitRequested);
        Assert.False(b.Runtime.QuitRequested);
    }
}
