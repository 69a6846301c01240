/*
 * Checks the parsers for Linux's meminfo and cpuinfo text on fixed strings, then reads the real
 * figures of the machine running the tests, which has to be a desktop.
 */
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class DeviceFiguresTests
{
    /// <summary>
    /// Kilobytes are divided by 1024 and the fraction dropped: 8040264 / 1024 is 7851.8, so 7851. A
    /// missing or unreadable total gives 0 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:        8040264 kB\nMemFree:  100 kB\n", 7851)]
    [InlineData("MemFree:  100 kB\nMemTotal: 2048000 kB\n", 2000)]
    [InlineData("MemFree:  100 kB\n", 0)]
    [InlineData("MemTotal: lots kB\n", 0)]
    public void Meminfo_gives_the_total_in_megabytes(string text, int megabytes) =>
        Assert.Equal(megabytes, DeviceFigures.ParseMeminfo(text));

    [Theory]
    [InlineData("processor\t: 0\ncpu MHz\t\t: 1800.000\nprocessor\t: 1\ncpu MHz\t\t: 3400.512\n", 3400)]
    [InlineData("processor\t: 0\n", 0)]
    public void Cpuinfo_gives_the_fastest_core(string text, int mhz) =>
        Assert.Equal(mhz, DeviceFigures.ParseCpuinfoMHz(text));

    [Fact]
    public void This_machine_reports_itself_as_a_desktop_with_memory_and_processors()
    {
        var device = DeviceFigures.Read();
        Assert.Equal(DeviceType.Desktop, device.DeviceType);
        Assert.True(device.SystemMemoryMB > 0);
        Assert.Equal(Environment.ProcessorCount, device.ProcessorCount);
    }
}
