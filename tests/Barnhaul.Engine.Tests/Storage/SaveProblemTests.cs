/*
 * Holds a preference store in a state where its SQLite file refuses writes, and checks what the
 * store reports, what the UI shows and what the file ends up holding. Each Fault starts one kind
 * of refusal and returns a Lift whose disposal ends it, so the test's using block marks the span
 * in which writes fail. The first write after that span must carry the held-back values with it,
 * which a second open of the same file confirms.
 */
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>Writes that start failing while the game runs: the run knows, the player sees it, and nothing is lost once writes work again.</summary>
public sealed class SaveProblemTests : IDisposable
{
    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    /// <summary>A way for the file to refuse writes after it opened, and how to lift it.</summary>
    public sealed record Fault(string Name, string Reason, Func<PrefStore, string, IDisposable> Apply)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Fault> Faults() => new()
    {
        // SQLite answers a capped page count as it answers a full disk
        new("disk full", "the disk is full", (store, _) =>
        {
            // SQLite will not cap a database below its present size, so 1 means "no growth":
            // existing pages stay writable and only a write needing a new page fails.
            store.Database!.Execute("PRAGMA max_page_count = 1");
            return new Lift(() => store.Database!.Execute("PRAGMA max_page_count = 1000000"));
        }),
        new("locked by another program", "another program holds it locked", (_, path) =>
        {
            var other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            // A deferred transaction would take no lock until its first statement; this one takes
            // the write lock at once.
            var hold = other.BeginTransaction(deferred: false);
            return new Lift(() =>
            {
                hold.Dispose();
                other.Dispose();
            });
        }),
    };

    sealed class Lift(Action lift) : IDisposable
    {
        public void Dispose() => lift();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_write_is_held_back_shown_on_a_bar_on_every_frame_and_saved_once_writes_work_again(Fault fault)
    {
        using var host = new HeadlessHost(new SceneList(), PrefStore.Open(DbPath, TimeSpan.FromMilliseconds(100)));
        var store = host.Runtime.Prefs;
        store.SetInt("HLevel", 1);
        host.Frame();
        Assert.DoesNotContain(host.Runtime.Ui.GuiLabels, l => l.Text.StartsWith(UiSystem.SaveProblemPrefix, StringComparison.Ordinal));

        using (fault.Apply(store, DbPath))
        {
            // enough to need new pages
            Assert.False(store.TrySetString("Date", new string('x', 20000)));
            // A small overwrite must be refused too while the large value before it is still
            // waiting.
            Assert.False(store.TrySetInt("HLevel", 5));
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(fault.Reason, store.SaveProblem);
            for (int frame = 0; frame < 3; frame++)
            {
                host.Frame();
                Assert.Single(host.Runtime.Ui.GuiLabels, l => l.Text == "Progress cannot be saved: " + fault.Reason);
            }
        }

        // Writing an unrelated key is enough to bring the two refused values to the file.
        Assert.True(store.TrySetInt("MODE", 2));
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.SaveProblem);
        host.Frame();
        Assert.DoesNotContain(host.Runtime.Ui.GuiLabels, l => l.Text.StartsWith(UiSystem.SaveProblemPrefix, StringComparison.Ordinal));
        store.Dispose();

        using var reopened = PrefStore.Open(DbPath);
        // HLevel was 1 before the fault, so 5 shows that the refused write was kept.
        Assert.Equal((5, 2, 20000), (reopened.GetInt("HLevel"), reopened.GetInt("MODE"), reopened.GetString("Date").Length));
    }

    public void Dispose() => folder.Dispose();
}
