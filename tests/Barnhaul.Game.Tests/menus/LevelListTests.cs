/*
 * These tests drive the farm, dog and helicopter level lists and check which entries open, what a
 * press stores and which scene follows. Each test writes its stored values first, builds a list
 * component on plain objects, and then runs a frame so that the component reads them. Pressing is
 * done by calling the component's handlers directly, not through the pointer. Results are read
 * back from Prefs, from the static GlobalScripts.CurrLevelIndex, from the entries' children and
 * from the active scene's name.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so every case gets its own
    /// host, and Dispose sets the in-memory level index back to 0.
    /// </summary>
    readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the list with 21 entries in their locked look: button off, child 0 shown, children 1
    /// and 2 hidden. Whatever opens later was therefore opened by the list. The caller must run a
    /// frame before looking at the entries.
    /// </summary>
    LevelSelectionZK FarmList(out GameObject[] entries, out Scrollbar bar)
    {
        entries = new GameObject[21];
        for (int i = 0; i < entries.Length; i++) entries[i] = MenuFixture.Entry("Entry" + i, 3);
        foreach (var e in entries) e.Transform.GetChild(2).GameObject.SetActive(false);
        foreach (var e in entries) e.Transform.GetChild(1).GameObject.SetActive(false);
        bar = new GameObject("bar").AddComponent<Scrollbar>();
        // Starting at 0.01 instead of 0 shows that the list adds its scroll to the bar's value: in
        // the mode 20 row the bar ends at 0.01 + 0.971 = 0.981.
        bar.Value = 0.01f;
        var list = new GameObject("list").AddComponent<LevelSelectionZK>();
        list.Levels = entries;
        list._Scrolbar = bar;
        return list;
    }

    /// <summary>
    /// The last two rows lie just outside the entries 0 to 20. Mode 21 opens nothing yet scrolls as
    /// far as mode 20, and mode -1 opens nothing and leaves the bar alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(4, 5, 0f)]
    [InlineData(7, 8, 0.3218322f)]
    [InlineData(14, 15, 0.5953549f)]
    [InlineData(19, 20, 0.878734f)]
    [InlineData(20, 21, 0.971f)]
    [InlineData(21, 0, 0.971f)]
    [InlineData(-1, 0, 0f)]
    public void The_farm_list_opens_entries_0_to_MODE_marks_the_newest_and_scrolls_towards_it(int mode, int opened, float scroll)
    {
        Prefs.SetInt(PrefKeys.MODE, mode);
        FarmList(out var entries, out var bar);
        game.Host.Frame();

        for (int i = 0; i < entries.Length; i++)
        {
            bool open = i < opened;
            Assert.Equal(open, entries[i].GetComponent<Button>()!.Interactable);
            Assert.Equal(!open, MenuFixture.Shown(entries[i], 0));
            Assert.Equal(open, MenuFixture.Shown(entries[i], 2));
            // Child 1 marks the newest open entry alone. With mode 4, entries 0 to 4 are open and
            // just entry 4 has it; with mode 21 or -1 no entry does.
            Assert.Equal(open && i == mode, MenuFixture.Shown(entries[i], 1));
        }
        Assert.Equal(Math.Min(1f, 0.01f + scroll), bar.Value, 5);
    }

    [Fact]
    public void SetingMode_starts_a_truck_chapter_and_resets_every_counter_but_the_deer_counter()
    {
        var list = FarmList(out _, out _);
        game.Host.Frame();
        // Every counter starts at 3, so a 0 afterwards proves a reset and a remaining 3 proves the
        // counter was left alone. ModeSet starts at 1 for the same reason.
        foreach (var key in new[] { PrefKeys.CLevel, PrefKeys.HLevel, PrefKeys.SLevel, PrefKeys.LLevel, PrefKeys.DogLevel, PrefKeys.DLevel })
            Prefs.SetInt(key, 3);
        Prefs.SetInt(PrefKeys.ModeSet, 1);

        list.LevelSelectionS(2);
        list.SetingMode(7);

        Assert.Equal((0, 7, 2), (Prefs.GetInt(PrefKeys.ModeSet), Prefs.GetInt(PrefKeys.SelectMODE), Prefs.GetInt(PrefKeys.CurrLevelIndex)));
        Assert.Equal([0, 0, 0, 0, 0, 3],
            new[] { PrefKeys.CLevel, PrefKeys.HLevel, PrefKeys.SLevel, PrefKeys.LLevel, PrefKeys.DogLevel, PrefKeys.DLevel }.Select(k => Prefs.GetInt(k)));
        Assert.True(game.Host.Until(() => game.Active == SceneNames.AnimalFarmGameplay, 3));
    }

    [Fact]
    public void The_farm_lists_helicopter_entry_stores_the_helicopter_run_and_its_index()
    {
        var list = FarmList(out _, out _);
        game.Host.Frame();
        list.OnBtnLevels(4);
        // The index is read from the static field here, while the truck test above reads it from
        // Prefs.
        Assert.Equal((1, 4), (Prefs.GetInt(PrefKeys.ModeSet), GlobalScripts.CurrLevelIndex));
        Assert.True(game.Host.Until(() => game.Active == SceneNames.AnimalFarmGameplay, 3));
    }

    /// <summary>
    /// The stored number counts open entries: 3 opens entries 0 to 2 and leaves 3 and 4 locked. A
    /// stored 0 is raised to 1, and 9, more than the five entries, is kept and unlocks them all.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { true, true, true, true })]
    [InlineData(1, 1, new[] { true, true, true, true })]
    [InlineData(3, 3, new[] { false, false, true, true })]
    [InlineData(9, 9, new[] { false, false, false, false })]
    public void The_dog_list_opens_entries_up_to_DogUnlockLevels_less_one(int stored, int after, bool[] locksOfEntries1To4)
    {
        Prefs.SetInt(PrefKeys.DogUnlockLevels, stored);
        var levels = new GameObject("Levels");
        for (int i = 0; i < 5; i++) MenuFixture.Entry("Dog" + i, 2, levels.Transform).Transform.GetChild(0).GameObject.SetActive(false);
        new GameObject("dog").AddComponent<levelselectiondog>().Levels = levels;
        game.Host.Frame();

        Assert.Equal(after, Prefs.GetInt(PrefKeys.DogUnlockLevels));
        // In this list child 1 is the lock, whereas the farm list uses child 0 for it.
        Assert.Equal(locksOfEntries1To4, Enumerable.Range(1, 4).Select(i => MenuFixture.Shown(levels.Transform.GetChild(i).GameObject, 1)));
    }

    [Fact]
    public void A_dog_level_keeps_the_horse_counter_and_resets_the_others_an_entry_with_child_0_shown_does_not_react()
    {
        var levels = new GameObject("Levels");
        MenuFixture.Entry("Dog0", 2, levels.Transform).Transform.GetChild(0).GameObject.SetActive(false);
        MenuFixture.Entry("Dog1", 2, levels.Transform);
        var dog = new GameObject("dog").AddComponent<levelselectiondog>();
        dog.Levels = levels;
        game.Host.Frame();
        foreach (var key in new[] { PrefKeys.DogLevel, PrefKeys.CLevel, PrefKeys.LLevel, PrefKeys.SLevel, PrefKeys.DLevel, PrefKeys.HLevel })
            Prefs.SetInt(key, 2);

        // Levels are numbered from 1 here, so 2 means Dog1, whose child 0 is still shown. The
        // press is ignored: lastno stays 0 and DogLevel keeps its 2.
        dog.OnLevelSelect(2);
        Assert.Equal((0, 2), (dog.lastno, Prefs.GetInt(PrefKeys.DogLevel)));

        dog.OnLevelSelect(1);
        Assert.Equal(1, dog.lastno);
        Assert.Equal([0, 0, 0, 0, 0, 2],
            new[] { PrefKeys.DogLevel, PrefKeys.CLevel, PrefKeys.LLevel, PrefKeys.SLevel, PrefKeys.DLevel, PrefKeys.HLevel }.Select(k => Prefs.GetInt(k)));
        // rate 0.1: the scene switches no sooner than 10 s after the press
        game.Host.Seconds(9.5);
        Assert.Equal("Test", game.Active);
        Assert.True(game.Host.Until(() => game.Active == SceneNames.AnimalFarmGameplay, 2));
    }

    /// <summary>
    /// Tank1 and the open entries are independent. In the row (5, 3, 5) Tank1 stays 5, but entries
    /// 0 to 3 open because the in-memory index is 3. Tank1 itself is limited to 1 to 10, so -3
    /// becomes 1 and 14 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-3, 0, 1)]
    [InlineData(5, 3, 5)]
    [InlineData(10, 10, 10)]
    [InlineData(14, 10, 10)]
    public void The_helicopter_list_opens_up_to_the_in_memory_index_and_keeps_Tank1_within_1_to_10(int tank, int index, int tankAfter)
    {
        Prefs.SetInt(PrefKeys.Tank1, tank);
        // This must come after the fixture is built, since its constructor sets the index to 0,
        // and before the frame in which the list reads it.
        GlobalScripts.CurrLevelIndex = index;
        var entries = Enumerable.Range(0, 11).Select(i => MenuFixture.Entry("Heli" + i, 2)).ToArray();
        foreach (var e in entries) e.Transform.GetChild(1).GameObject.SetActive(false);
        var list = new GameObject("heli").AddComponent<helilevelseleionZK>();
        list.levelsContent = entries;
        game.Host.Frame();

        Assert.Equal((tankAfter, tankAfter), (Prefs.GetInt(PrefKeys.Tank1), list.levelOpen));
        for (int i = 0; i < entries.Length; i++)
        {
            Assert.Equal(i <= index, entries[i].GetComponent<Button>()!.Interactable);
            Assert.Equal(i > index, MenuFixture.Shown(entries[i], 0));
            Assert.Equal(i == index, MenuFixture.Shown(entries[i], 1));
        }
    }

    [Fact]
    public void The_helicopter_lists_Back_goes_one_place_before_it_in_the_build_list()
    {
        // Back works from the active scene's place, so the helicopter list has to be the loaded
        // scene first. The fixture's build list has it at place 6, with "Test" at 0, and place 5
        // is the mode selection.
        game.Host.Runtime.Scenes.LoadNow(game.Host.Runtime.Scenes.List.IndexOf(SceneNames.AnimalHeliLevelSelection));
        new GameObject("heli").AddComponent<helilevelseleionZK>().OnBtnBack();
        game.Host.Frame();
        Assert.Equal(SceneNames.AnimalFarmModeselection, game.Active);
    }
}
