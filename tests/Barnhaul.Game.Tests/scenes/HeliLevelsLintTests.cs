/*
 * Checks the table of helicopter set-ups against the map and against the scene that uses it. The
 * first test compares each entry's pick-up, pod and start with the map's places, the second starts
 * the gameplay scene to look up the markers, and the third works out how long the flight takes.
 * Distance and Flat serve that last test and measure over the ground, without height.
 */
using System.Numerics;

namespace Barnhaul.Game.Tests;

/// <summary>The helicopter set-ups are data: their places must be the map's pads, their markers the controller's, and every countdown must leave time to fly.</summary>
public sealed class HeliLevelsLintTests
{
    [Fact]
    public void Each_set_up_lifts_its_animal_between_the_maps_pads_and_starts_where_the_last_delivered()
    {
        int n = HeliLevels.All.Length;
        for (int i = 0; i < n; i++)
        {
            var l = HeliLevels.All[i];
            Assert.Equal(i, l.Index);
            Assert.Equal(PlaceKind.HeliPickup, WorldMap.Place(l.Pickup).Kind);
            Assert.Equal(PlaceKind.HeliPod, WorldMap.Place(l.Pod).Kind);
            // The set-ups form a ring: adding n - 1 modulo n steps one back without going
            // negative, so entry 0 starts at the pod of the last entry.
            Assert.Equal(HeliLevels.All[(i + n - 1) % n].Pod, l.Start);
        }
        Assert.Equal(n, HeliLevels.All.Select(l => l.Pickup).Distinct().Count());
        Assert.Equal(n, HeliLevels.All.Select(l => l.Pod).Distinct().Count());
    }

    [Fact]
    public void Each_set_up_names_a_marker_of_its_own_that_the_controller_holds_under_its_index_and_its_field()
    {
        Assert.Equal(HeliLevels.All.Length, HeliLevels.All.Select(l => l.Marker).Distinct().Count());
        using var game = new GameplayScene();
        game.Start((PrefKeys.ModeSet, 1));
        var panels = game.Rig.HeliPanels;
        foreach (var l in HeliLevels.All)
        {
            Assert.Equal(l.Marker, panels.Marker(l.Index)?.Name);
            // Field is optional, but where it is given it must reach the very object that the
            // index finds.
            if (l.Field != null) Assert.Same(panels.Marker(l.Index), l.Field(panels));
            Assert.True(l.Statement is null or { Length: > 0 }, $"set-up {l.Index}: an empty statement");
        }
    }

    [Fact]
    public void A_countdown_gives_at_least_a_slow_flight_with_a_minute_to_spare()
    {
        foreach (var l in HeliLevels.All.Where(l => l.HasCountdown))
        {
            float way = Distance(l.Start, l.Pickup) + Distance(l.Pickup, l.Pod);
            // the countdown steps once per 3 s of game time
            float seconds = (l.Minutes * 60 + l.Seconds) * 3f;
            // For a way of 400 m this asks for 400 / 8 + 60 = 110 s, so a countdown of 0:37 (111
            // s) passes and one of 0:36 (108 s) fails.
            Assert.True(seconds >= way / 8f + 60f, $"set-up {l.Index}: {seconds} s for {way:0} m");
            Assert.InRange(l.Seconds, 0, 59);
        }
    }

    static float Distance(string a, string b) => Vector2.Distance(Flat(a), Flat(b));

    static Vector2 Flat(string place)
    {
        var p = WorldMap.Place(place);
        return new Vector2(p.X, p.Z);
    }
}
