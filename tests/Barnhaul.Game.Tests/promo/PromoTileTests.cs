/*
 * Checks the rotating promotion tiles and the CrossPromotion strip. The tiles take their icon from
 * an index kept in Prefs, which they share and which outlasts a run; the strip switches its child
 * objects on in turn and leaves that index alone. Each test has its own save folder, and opened
 * web addresses are recorded in a list instead of reaching a browser. Frames last 0.1 s and a tile
 * changes every 2.5 s, so waits are chosen around multiples of that.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class PromoTileTests : IDisposable
{
    const string Db = "prefs.db";
    readonly string folder = Directory.CreateTempSubdirectory("barnhaul-promo-").FullName;
    readonly List<string> opened = [];
    /// <summary>
    /// Not readonly, because a test replaces it to play a second run on the same saves.
    /// </summary>
    HeadlessHost host;

    /// <summary>
    /// The textures are told apart by identity alone, so one pixel is enough.
    /// </summary>
    static readonly Texture2D[] Icons = [new("a", 1, 1), new("b", 1, 1), new("c", 1, 1)];
    static readonly string[] Urls = ["https://games.example/a", "https://games.example/b", "https://games.example/c"];

    public PromoTileTests() => host = NewRun();

    public void Dispose()
    {
        // The host goes first, so that the save store is let go before its folder is deleted.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A run of the game on the same save store, with the web opener recorded.
    HeadlessHost NewRun()
    {
        var h = new HeadlessHost(new SceneList(), PrefStore.Open(Path.Combine(folder, Db)), frameSeconds: 0.1);
        // Returning true reports the page as opened. The list belongs to the test, so it carries
        // on across runs.
        h.Runtime.OpenWebPage = uri => { opened.Add(uri.AbsoluteUri); return true; };
        return h;
    }

    T Tile<T>(string name, int icons = 3) where T : RotatingPromoTile, new()
    {
        var go = new GameObject(name);
        // The Image comes before the tile, which shows its icon on it. Icons and addresses are
        // filled in before the first frame, when the tile first shows one.
        go.AddComponent<Image>();
        var tile = go.AddComponent<T>();
        tile.Icons = Icons[..icons];
        tile.IconURLs = Urls[..icons];
        return tile;
    }

    /// <summary>
    /// Gives -1 when the Image shows none of the test's icons.
    /// </summary>
    static int Shown(RotatingPromoTile t) => Array.IndexOf(Icons, t.GetComponent<Image>()!.Texture);

    [Fact]
    public void Two_tiles_share_the_stored_index_and_a_new_run_carries_on_from_it()
    {
        Prefs.SetInt(PrefKeys.IconNum, 2);
        var a = Tile<CrossPromo>("a");
        var b = Tile<Cross_promotion>("b");
        host.Frame();
        Assert.Equal((2, 2, 3), (Shown(a), Shown(b), a.TotalIcons));
        Assert.Equal(Urls[2], a.LinkToOpen);

        // At 2.4 s no change is due yet; 0.2 s later both tiles have made theirs.
        host.Seconds(2.4);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.IconNum));
        host.Seconds(0.2);
        // three icons and index 2: the next is 0; the second tile then moves the shared index on again
        Assert.Equal((0, 1, 1), (Shown(a), Shown(b), Prefs.GetInt(PrefKeys.IconNum)));
        Assert.Equal((Urls[0], Urls[1]), (a.LinkToOpen, b.LinkToOpen));

        // The first run must be closed before the next opens the same store. The new tile then
        // starts from the stored 1, not from 0.
        host.Dispose();
        host = NewRun();
        var c = Tile<CrossPromo>("c");
        host.Frame();
        Assert.Equal((1, Urls[1]), (Shown(c), c.LinkToOpen));
        host.Seconds(2.5);
        Assert.Equal((2, Urls[2]), (Shown(c), c.LinkToOpen));
    }

    [Fact]
    public void A_tile_with_fewer_icons_wraps_a_shared_index_beyond_its_own_and_starts_it_over()
    {
        // With two icons, 5 wraps to 5 % 2 = 1 for display. At the change the stored index goes to
        // 0, not to 6.
        Prefs.SetInt(PrefKeys.IconNum, 5);
        var small = Tile<CrossPromo>("small", icons: 2);
        host.Frame();
        Assert.Equal((1, Urls[1]), (Shown(small), small.LinkToOpen));
        host.Seconds(2.5);
        Assert.Equal((0, 0), (Prefs.GetInt(PrefKeys.IconNum), Shown(small)));
    }

    [Fact]
    public void A_tap_opens_the_icon_on_screen_online_and_nothing_offline()
    {
        Prefs.SetInt(PrefKeys.IconNum, 1);
        var tile = Tile<CrossPromo>("tile");
        host.Frame();
        tile.OpenCrossPromoLink();
        // The second tap is made on the same tile with the network gone, so a single recorded
        // address shows that it opened nothing.
        Application.InternetReachability = NetworkReachability.NotReachable;
        tile.OpenCrossPromoLink();
        Assert.Equal([Urls[1]], opened);
    }

    [Fact]
    public void Offline_at_its_first_frame_a_tile_hides_yet_keeps_the_shared_rotation_going()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        var hidden = Tile<Cross_promotion>("hidden");
        host.Frame();
        Assert.False(hidden.GameObject.ActiveSelf);
        // Two changes fit into 5.1 s, which takes the index from 0 to 2 although the tile is
        // hidden.
        host.Seconds(5.1);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.IconNum));
    }

    [Fact]
    public void Switched_off_a_Cross_promotion_stops_for_good_and_a_CrossPromo_rotates_on()
    {
        var stops = Tile<Cross_promotion>("stops");
        host.Frame();
        stops.GameObject.SetActive(false);
        // Longer than one change, so the rotation would have moved on had it survived. Being
        // switched on again for 6 s does not revive it either.
        host.Seconds(3);
        stops.GameObject.SetActive(true);
        host.Seconds(6);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IconNum));

        var goesOn = Tile<CrossPromo>("goes on");
        host.Frame();
        goesOn.GameObject.SetActive(false);
        // The first tile is active again but stopped, so the move to 1 comes from the inactive
        // CrossPromo alone.
        host.Seconds(2.5);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IconNum));
    }

    [Fact]
    public void At_time_scale_0_the_strip_cycles_in_real_time_while_the_tiles_stand_still()
    {
        var tile = Tile<CrossPromo>("tile");
        GameObject[] children;
        // Holds back Awake until the strip has its changeTime and its children, which are all
        // switched off to begin with.
        using (host.Runtime.DeferAwake())
        {
            var strip = new GameObject("strip").AddComponent<CrossPromotion>();
            strip.changeTime = 1f;
            children = new[] { "x", "y", "z" }.Select(n => new GameObject(n, strip.Transform)).ToArray();
            foreach (var c in children) c.SetActive(false);
        }
        host.Frame();
        Time.TimeScale = 0f;
        var seen = new List<string>();
        // 40 frames make 4 s at 1 s per child: x, y, z, x and the start of y.
        for (int i = 0; i < 40; i++)
        {
            host.Frame();
            var on = children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
            Assert.True(on.Length <= 1, $"frame {i}: {string.Join(", ", on)} shown together");
            // Notes a child only when it differs from the last one noted, so a child shown for
            // many frames counts once.
            if (on.Length == 1 && (seen.Count == 0 || seen[^1] != on[0])) seen.Add(on[0]);
        }
        Assert.Equal(["x", "y", "z", "x", "y"], seen);
        Assert.Equal((0, 0), (Prefs.GetInt(PrefKeys.IconNum), Shown(tile)));
    }

    /// <summary>
    /// Counts how often its object is switched on and off, which ActiveSelf alone cannot tell.
    /// </summary>
    sealed class Switches : Behaviour
    {
        public int On, Off;
        public override void OnEnable() => On++;
        public override void OnDisable() => Off++;
    }

    [Fact]
    public void A_strip_of_one_shows_it_hides_it_after_changeTime_and_shows_it_again_at_once()
    {
        GameObject only;
        Switches switches;
        using (host.Runtime.DeferAwake())
        {
            var strip = new GameObject("strip").AddComponent<CrossPromotion>();
            strip.changeTime = 1f;
            only = new GameObject("only", strip.Transform);
            only.SetActive(false);
            switches = only.AddComponent<Switches>();
        }
        host.Frame();
        Assert.Equal((true, 1, 0), (only.ActiveSelf, switches.On, switches.Off));
        host.Seconds(1.05);
        // The object is active at both checks; only the counts show that it went off once and came
        // straight back on.
        Assert.Equal((true, 2, 1), (only.ActiveSelf, switches.On, switches.Off));
    }

    [Fact]
    public void The_strip_s_tiles_open_the_address_their_button_gives()
    {
        var strip = new GameObject("strip").AddComponent<CrossPromotion>();
        strip.OpenGameURL("https://games.example/b");
        // This string is not a web page address, and it must not reach the opener.
        strip.OpenGameURL("javascript:alert(1)");
        Assert.Equal(["https://games.example/b"], opened);
    }
}
