/*
 * Checks that choices stored in Prefs reach the materials: the environment's fifteen shared
 * materials and sky, the horse skins and the truck paint. Each test starts its own HeadlessHost,
 * stores its choices, then brings the component to life and compares materials by name or colour.
 * That order matters, because the components pick up the stored values when they are activated,
 * added or first run. The hand-made environment tests share a builder, and one test runs
 * WorldBuilder for the whole world instead.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class SkinTests
{
    /// <summary>
    /// The position is the stored ModeEnv number, and the word is also the prefix of the texture
    /// and sky names that Environment makes, so the order here must match the rows of Table.
    /// </summary>
    static readonly string[] Sets = ["snow", "forest", "desert"];

    /// <summary>
    /// Returns the holder still inactive, so a test can activate it after the fields are filled and
    /// ModeEnv is stored; activation is what applies the set. The particles start inactive too, so
    /// a test can see whether they were switched on.
    /// </summary>
    static (MaterialSelectionZK Env, Material[] Mats, GameObject Snow) Environment(HeadlessHost host)
    {
        var mats = Enumerable.Range(0, 15).Select(i => new Material("env " + i)).ToArray();
        Texture2D[] Tex(string set, int n) => Enumerable.Range(0, n).Select(i => new Texture2D($"{set} {i}", 1, 1)).ToArray();
        var snow = new GameObject("snowparticles");
        snow.SetActive(false);
        var holder = new GameObject("environment");
        holder.SetActive(false);
        var env = holder.AddComponent<MaterialSelectionZK>();
        env.Envoirment = mats;
        // The three lengths, 7, 9 and 8, are one more than the highest index in the matching row
        // of Table (6, 8 and 7), so an index beyond the expected ones would fail.
        env.snow = Tex("snow", 7);
        env.Forest = Tex("forest", 9);
        env.Desert = Tex("desert", 8);
        env.skyboxsnow = new Material("sky snow");
        env.skyboxforest = new Material("sky forest");
        env.skyboxdesert = new Material("sky desert");
        env.snowparticles = snow;
        return (env, mats, snow);
    }

    /// <summary>
    /// The row is the mode, the column the material and the value the texture's index in that
    /// mode's set; −1 means the material is left alone. For example, row 1, column 3 holds 3, so
    /// material 3 wears "forest 3" in the forest.
    /// </summary>
    static readonly int[][] Table =
    [
        [0, 0, 0, 2, 1, 0, 1, 1, 1, 1, 3, 4, 5, 6, 4],
        [0, 0, 0, 3, 4, -1, 4, 4, 1, 2, 5, 6, 7, 8, 6],
        [0, 0, -1, 1, 1, 2, 3, 1, 2, 3, 4, 5, 6, 7, 5],
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_environment_dresses_the_fifteen_materials_and_the_sky(int mode)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.ModeEnv, mode);
        var (env, mats, snow) = Environment(host);
        env.GameObject.SetActive(true);
        for (int i = 0; i < 15; i++)
        {
            int t = Table[mode][i];
            // The materials start without a texture, so an entry of −1 shows up as null here.
            Assert.Equal(t < 0 ? null : $"{Sets[mode]} {t}", mats[i].Texture?.Name);
        }
        Assert.Equal("sky " + Sets[mode], RenderSettings.Skybox!.Name);
        Assert.Equal(mode == 0, snow.ActiveSelf);
    }

    /// <summary>
    /// The materials outlive a change of mode, so what a set skips still shows the previous one:
    /// forest has −1 at column 5, and "snow 0" stays. Snow mode switches the particles on, and
    /// forest does not switch them off. The second activation must apply the set again, so the work
    /// cannot be done just once per component.
    /// </summary>
    [Fact]
    public void Forest_after_snow_keeps_entry_5_and_the_snow_particles()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.ModeEnv, 0);
        var (env, mats, snow) = Environment(host);
        env.GameObject.SetActive(true);
        env.GameObject.SetActive(false);
        Prefs.SetInt(PrefKeys.ModeEnv, 1);
        env.GameObject.SetActive(true);
        Assert.Equal("snow 0", mats[5].Texture!.Name);
        Assert.Equal("forest 3", mats[3].Texture!.Name);
        Assert.True(snow.ActiveSelf);
    }

    /// <summary>
    /// Modes 0 to 2 have a set; 3 matches none, so neither materials nor sky are assigned. The last
    /// check also needs the skybox to be null when the test begins.
    /// </summary>
    [Fact]
    public void An_unknown_environment_changes_nothing()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.ModeEnv, 3);
        var (env, mats, _) = Environment(host);
        env.GameObject.SetActive(true);
        Assert.All(mats, m => Assert.Null(m.Texture));
        Assert.Null(RenderSettings.Skybox);
    }

    [Fact]
    public void The_world_builds_with_the_fifteen_shared_materials_and_a_working_cage_door()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.ModeEnv, 2);
        BuiltWorld world;
        // The scope closes before the first frame, so the whole world is in place by the time the
        // host steps it.
        using (host.Runtime.DeferAwake()) world = WorldBuilder.Build();
        host.Frame();
        Assert.Equal(WorldEnvironments.Desert[0], world.Materials.Envoirment[0].Texture);
        Assert.Equal(WorldEnvironments.Forest[1], world.Materials.Envoirment[2].Texture); // the desert keeps the field margins as built
        // Sorting the keys keeps the check independent of the dictionary's order.
        Assert.Equal(["cage_deer", "cage_lion"], world.Cages.Keys.Order());
        var lion = world.Cages["cage_lion"];
        var hinge = lion.Transform.Find("door hinge")!;
        var closed = hinge.LocalRotation;
        lion.SetBool("doorOpen", true);
        host.Seconds(2);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9 stands for a swing of about 52 degrees from the closed position.
        Assert.True(System.Numerics.Quaternion.Dot(closed, hinge.LocalRotation) < 0.9f, "the door did not swing open");
        Assert.Equal(WorldMap.TrafficLoops.Length * WorldMap.TrafficPerLoop, world.Traffic.Count);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(WorldBuilder.FailTag));
    }

    /// <summary>
    /// A stored number n from 1 to 5 picks _materialh followed by n, and 0 leaves the scene's
    /// material. HLevel then decides what secondmaterial does: 1 stores skin 2 for _horse, 2 stores
    /// it for _horse2, and 0 changes neither, so the first row keeps 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, 3, 5)]
    [InlineData(1, 0, 0, 2, 0)]
    [InlineData(2, 0, 0, 0, 2)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Rhino_skins_follow_the_stored_choices_and_the_horse_counter(int hLevel, int stored1, int stored2, int after1, int after2)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.HLevel, hLevel);
        Prefs.SetInt(PrefKeys.horse1cl, stored1);
        Prefs.SetInt(PrefKeys.horse1cl2, stored2);
        var skins = Enumerable.Range(1, 5).Select(n => new[] { new Material("skin " + n) }).ToArray();
        var original = new Material("scene");
        MeshRenderer R() { var r = new GameObject("part").AddComponent<MeshRenderer>(); r.Material = original; return r; }
        var c = new GameObject("skins").AddComponent<materialschangeshorse>();
        (c._materialh1, c._materialh2, c._materialh3, c._materialh4, c._materialh5) = (skins[0], skins[1], skins[2], skins[3], skins[4]);
        c._horse = [R(), R(), R()];
        c._horse2 = [R(), R()];
        // The fields are filled after AddComponent, so the skins are checked only once a frame has
        // run.
        host.Frame();
        Assert.Equal(stored1 == 0 ? "scene" : "skin " + stored1, c._horse[0].Material!.Name);
        Assert.Equal(stored2 == 0 ? "scene" : "skin " + stored2, c._horse2[1].Material!.Name);
        // Of the three renderers in _horse, the last keeps its scene material whatever is stored.
        Assert.Equal("scene", c._horse[2].Material!.Name);

        c.secondmaterial();
        Assert.Equal(after1, Prefs.GetInt(PrefKeys.horse1cl));
        Assert.Equal(after2, Prefs.GetInt(PrefKeys.horse1cl2));
        // The new skin must show at once, with no further frame, as well as being stored.
        if (hLevel == 1) Assert.Equal("skin 2", c._horse[1].Material!.Name);
        if (hLevel == 2) Assert.Equal("skin 2", c._horse2[0].Material!.Name);
    }

    /// <summary>
    /// Paint works by copying a colour onto the shared main material. A stored 7 matches no paint,
    /// so main keeps its grey, yet tex still carries the 7.
    /// </summary>
    [Theory]
    [InlineData(0, "orange")]
    [InlineData(1, "green")]
    [InlineData(2, "red")]
    [InlineData(7, "scene")]
    public void The_truck_wears_its_stored_paint(int stored, string expected)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.texturee, stored);
        var main = new Material("main", Color.Gray);
        // The callback supplies the materials as part of adding the component. No frame runs
        // afterwards, so the paint must already be applied when AddComponent returns.
        var t = new GameObject("truck").AddComponent<TruckTextureChange>(c =>
        {
            c.main = main;
            c.orrange = new Material("o", Color.Rgb(255, 128, 0));
            c.green = new Material("g", Color.Green);
            c.red = new Material("r", Color.Red);
        });
        var colours = new Dictionary<string, Color> { ["orange"] = Color.Rgb(255, 128, 0), ["green"] = Color.Green, ["red"] = Color.Red, ["scene"] = Color.Gray };
        Assert.Equal(colours[expected], main.Color);
        Assert.Equal(stored, t.tex);
    }

    /// <summary>
    /// Choices outside the valid range, here 3 and −1, must leave both stored values at 0, which is
    /// also what Prefs gives when nothing has been stored.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void Paint_and_control_buttons_store_only_valid_choices(int choice, int storedPaint, int storedControl)
    {
        using var host = new HeadlessHost();
        var main = new Material("main", Color.Gray);
        var t = new GameObject("truck").AddComponent<TruckTextureChange>(c =>
        {
            c.main = main;
            c.orrange = new Material("o");
            c.green = new Material("g");
            c.red = new Material("r", Color.Red);
        });
        t.texturechange(choice);
        t.SetMobileController(choice);
        Assert.Equal(storedPaint, Prefs.GetInt(PrefKeys.texturee));
        Assert.Equal(storedControl, Prefs.GetInt(PrefKeys.control));
        Assert.Equal(storedControl, (int)VehicleSettings.MobileController);
        // White comes from the orrange material, made here without a colour: with nothing stored,
        // paint 0 is applied on creation and replaces the grey, and a refused choice leaves it so.
        Assert.Equal(choice == 2 ? Color.Red : Color.White, main.Color);
    }
}
