using System.Diagnostics;
using System.Text;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// The store writer (tests/Barnhaul.StoreWriter) as a child process. Round i stores PREFIX+i = i and
/// PREFIX+"last" = "i", then prints the line "i"; a whole line acknowledges both writes.
/// </summary>
sealed class StoreWriterProcess : IDisposable
{
    readonly Process process;
    readonly Thread reader;
    readonly MemoryStream output = new();
    readonly StringBuilder errors = new();
    readonly ManualResetEventSlim firstLine = new();

    /// <param name="count">Rounds to write; 0 writes until killed.</param>
    public StoreWriterProcess(string path, string prefix, int count)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Barnhaul.StoreWriter.dll"));
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(prefix);
        start.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        process = Process.Start(start) ?? throw new InvalidOperationException("the store writer did not start");
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        reader = new Thread(ReadOutput) { IsBackground = true };
        reader.Start();
    }

    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    public bool WaitForFirstAcknowledgement(TimeSpan timeout) => firstLine.Wait(timeout);

    /// <summary>SIGKILL: no handler, no flush, no clean-up runs in the child.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) Kill();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The rounds acknowledged by a whole line; call once the process has ended.</summary>
    public int[] Acknowledged()
    {
        reader.Join();
        string text = Encoding.ASCII.GetString(output.ToArray());
        string whole = text[..(text.LastIndexOf('\n') + 1)];
        return whole.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
    }

    void ReadOutput()
    {
        var stream = process.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        int n;
        while ((n = stream.Read(buffer)) > 0)
        {
            output.Write(buffer, 0, n);
            if (Array.IndexOf(buffer, (byte)'\n', 0, n) >= 0) firstLine.Set();
        }
    }

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
        firstLine.Dispose();
    }
}
