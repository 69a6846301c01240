/*
 * Gathers the machine's memory, graphics memory, processor count and clock speed into one
 * immutable record. Read calls a private reader for each figure except the processor count, and
 * each reader picks its source by operating system. The Linux readers fetch kernel text through
 * TryRead and hand the /proc texts to the public parsers, which touch no files themselves. A
 * source that is missing or does not parse leads to the next source or to 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Barnhaul.Engine;

/// <summary>The machine's hardware as the platform reports it; a figure it cannot tell is 0.</summary>
public sealed record DeviceFigures(int SystemMemoryMB, int GraphicsMemoryMB, int ProcessorCount, int ProcessorFrequencyMHz, DeviceType DeviceType)
{
    /// <summary>Reads this machine's figures. We only ship on desktops.</summary>
    public static DeviceFigures Read() => new(ReadMemoryMB(), ReadGraphicsMemoryMB(), Environment.ProcessorCount, ReadFrequencyMHz(), DeviceType.Desktop);

    /// <summary>MemTotal of a /proc/meminfo text, in megabytes; 0 when it has none.</summary>
    public static int ParseMeminfo(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The kernel gives kibibytes, so "MemTotal: 16384000 kB" yields 16000. The first
            // MemTotal line decides, even when its number does not parse.
            return parts.Length > 0 && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb) ? (int)(kb / 1024) : 0;
        }
        return 0;
    }

    /// <summary>The highest "cpu MHz" of a /proc/cpuinfo text; 0 when it has none.</summary>
    public static int ParseCpuinfoMHz(string text)
    {
        double best = 0;
        foreach (var line in text.Split('\n'))
        {
            // Each logical processor has its own line, so the highest wins; 2400.5 and 3199.9 give
            // 3199, as the cast drops the fraction.
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
            int colon = line.IndexOf(':');
            if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double mhz))
                best = Math.Max(best, mhz);
        }
        return (int)best;
    }

    static int ReadMemoryMB()
    {
        if (OperatingSystem.IsLinux())
        {
            int mb = ParseMeminfo(TryRead("/proc/meminfo"));
            if (mb > 0) return mb;
        }
        if (OperatingSystem.IsWindows())
        {
            // Windows checks Length to learn the struct's version, so the call fails unless it is
            // set first.
            var status = new MemoryStatusEx { Length = (uint)Marshal.SizeOf<MemoryStatusEx>() };
            if (GlobalMemoryStatusEx(ref status)) return (int)(status.TotalPhys / (1024 * 1024));
        }
        // Reached on other systems or when the reads above fail; the runtime's figure can be a
        // container's limit, below the installed memory.
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    static int ReadFrequencyMHz()
    {
        if (OperatingSystem.IsLinux())
        {
            // cpufreq gives the rated maximum in kHz; /proc/cpuinfo only the current clock
            string max = TryRead("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq").Trim();
            if (long.TryParse(max, NumberStyles.Integer, CultureInfo.InvariantCulture, out long khz) && khz > 0) return (int)(khz / 1000);
            return ParseCpuinfoMHz(TryRead("/proc/cpuinfo"));
        }
        // A DWORD value arrives as a boxed int; a missing key gives null, which fails the pattern
        // and ends as 0.
        if (OperatingSystem.IsWindows())
            return Microsoft.Win32.Registry.GetValue(@"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\CentralProcessor\0", "~MHz", 0) is int mhz ? mhz : 0;
        return 0;
    }

    // Dedicated video memory where the kernel driver tells it (AMD); shared-memory GPUs report none.
    static int ReadGraphicsMemoryMB()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys/class/drm")) return 0;
        long best = 0;
        foreach (var card in Directory.EnumerateDirectories("/sys/class/drm", "card*"))
        {
            // The largest card counts, not the sum. Connector entries such as card0-HDMI-A-1 match
            // the pattern too, and any without this file are skipped.
            if (long.TryParse(TryRead(Path.Combine(card, "device", "mem_info_vram_total")).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long bytes))
                best = Math.Max(best, bytes);
        }

        // Divides as long before narrowing, since byte counts exceed int: 8589934592 becomes 8192.
        return (int)(best / (1024 * 1024));
    }

    static string TryRead(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ""; }
    }

    /// <summary>
    /// Field order and widths must match the native layout, 64 bytes in all.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MemoryStatusEx
    {
        public uint Length, MemoryLoad;
        public ulong TotalPhys, AvailPhys, TotalPageFile, AvailPageFile, TotalVirtual, AvailVirtual, AvailExtendedVirtual;
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool GlobalMemoryStatusEx(ref MemoryStatusEx buffer);
}
