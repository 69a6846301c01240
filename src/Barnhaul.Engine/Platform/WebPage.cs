using System.Diagnostics;

namespace Barnhaul.Engine;

/// <summary>
/// Checks web addresses and hands them to the desktop's opener. Only absolute http and https
/// addresses pass; the opener gets the address as its one argument, never through a shell.
/// </summary>
public static class WebPage
{
    /// <summary>The address in its escaped form when it may be opened, else null with the reason.</summary>
    public static Uri? Check(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address)) { reason = "no address is configured"; return null; }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) { reason = "it is not an absolute address"; return null; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme \"{uri.Scheme}\" is not http or https"; return null; }
        if (string.IsNullOrEmpty(uri.Host)) { reason = "it names no host"; return null; }
        return uri;
    }

    /// <summary>How this desktop opens an address: the opener program and its single argument.</summary>
    public static ProcessStartInfo OpenerFor(Uri uri)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    /// <summary>Starts the desktop's opener for a checked address; false, with a log line, when it cannot be started.</summary>
    public static bool Launch(Uri uri)
    {
        try
        {
            using var process = Process.Start(OpenerFor(uri));
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
