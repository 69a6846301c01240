/*
 * Pins down how work crosses from other threads to the frame thread. Posting only queues an
 * action; host.Frame() then drains the queue on the thread that calls it, which here is the test's
 * own thread. Each test builds its own host, so no queued work carries over.
 */
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_next_frame_on_the_frame_thread_in_order()
    {
        using var host = new HeadlessHost();
        var ran = new List<(int Order, int Thread)>();
        var worker = new Thread(() =>
        {
            host.Runtime.MainThread.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            host.Runtime.MainThread.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        // Joining first proves that both posts are already queued, so the empty list means waiting
        // work, not a slow worker.
        worker.Join();
        Assert.Empty(ran);

        host.Frame();

        int main = Environment.CurrentManagedThreadId;
        Assert.Equal([(1, main), (2, main)], ran);
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_frame_after_and_a_failure_does_not_stop_the_rest()
    {
        using var host = new HeadlessHost();
        var queue = host.Runtime.MainThread;
        int later = 0, after = 0;
        // The inner post happens during the first drain, so later is still 0 after that frame and
        // 1 after the second.
        queue.Post(() => queue.Post(() => later++));
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => after++);
        host.Frame();
        Assert.Equal((0, 1), (later, after));
        host.Frame();
        Assert.Equal(1, later);
    }

    [Fact]
    public void The_main_thread_assertion_holds_on_the_frame_thread_and_fails_elsewhere()
    {
        using var host = new HeadlessHost();
        host.Frame();
        host.Runtime.MainThread.AssertMainThread("a reaction");
        Exception? off = null;
        var worker = new Thread(() =>
        {
            // Caught here because an exception that escapes a raw thread would end the test
            // process.
            try { host.Runtime.MainThread.AssertMainThread("a reaction"); }
            catch (InvalidOperationException e) { off = e; }
        });
        worker.Start();
        worker.Join();
        Assert.NotNull(off);
        Assert.Contains("a reaction ran on thread", off.Message);
    }
}
