using System.Diagnostics;
using System.Text;

namespace Barnhaul.Window.Tests;

/// <summary>Finds and runs the game's executable and the X tools the tests use.</summary>
static class Tools
{
    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? Find(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>The built game next to the tests (it is a project reference).</summary>
    public static string GameDll
    {
        get
        {
            var here = Path.Combine(AppContext.BaseDirectory, "Barnhaul.dll");
            if (File.Exists(here) && File.Exists(Path.Combine(AppContext.BaseDirectory, "Barnhaul.runtimeconfig.json"))) return here;
            throw new FileNotFoundException("Barnhaul.dll with its runtime config was not copied next to the tests", here);
        }
    }

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Runs a program to its end (or kills it after <paramref name="timeoutSeconds"/>).</summary>
    public static Result Run(string program, IEnumerable<string> args, double timeoutSeconds = 90, IDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        using var p = Process.Start(psi)!;
        var output = new StringBuilder();
        var error = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (error) error.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"{program} did not finish within {timeoutSeconds} s; stderr:\n{error}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Runs a shell script on a fresh 1280×720 virtual screen; the shell function "game" runs the game
    /// with its whole log on standard error, where the tests read what happened.
    /// </summary>
    public static Result OnVirtualScreen(string script, double timeoutSeconds = 90, string? alsaConfig = null) =>
        // a random first server number keeps parallel runs on this machine off each other's screens;
        // -noreset stops the server resetting whenever its last client (a probe, xdotool) leaves
        Run("xvfb-run", ["-a", "-n", Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24 -noreset", "bash", "-c", "game() { dotnet \"$GAME_DLL\" \"$@\" --verbose; }\n" + script], timeoutSeconds,
            new Dictionary<string, string?> { ["GAME_DLL"] = GameDll, ["ALSA_CONFIG_PATH"] = alsaConfig });

    public static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";
}
