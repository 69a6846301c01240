/*
 * Sends each AdmobGAEvents value and one free-form name through AdmobGA_Helper while listening to
 * the engine log, and checks that exactly one line comes out.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class AdLogTests
{
    [Fact]
    public void The_event_hook_logs_only_the_offline_interstitial_show_and_the_events_run_0_to_165()
    {
        var values = Enum.GetValues<AdmobGAEvents>().Select(v => (int)v).ToArray();
        Assert.Equal(Enumerable.Range(0, 166), values);
        var lines = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void Written(LogLevel level, string line)
        {
            // Log.Written is shared by the whole process, so lines from other threads are dropped;
            // one of them would break the exact list comparison below.
            if (Environment.CurrentManagedThreadId == thread) lines.Add(line);
        }
        Log.Written += Written;
        bool echo = Log.ToStandardError;
        Log.ToStandardError = false;
        try
        {
            foreach (var e in Enum.GetValues<AdmobGAEvents>()) AdmobGA_Helper.GA_Log(e);
            AdmobGA_Helper.LogGAEvent("anything");
        }
        finally
        {
            Log.Written -= Written;
            Log.ToStandardError = echo;
        }
        Assert.Equal(["KX >> Admob_iad_ShowCall_Offline"], lines);
    }
}
