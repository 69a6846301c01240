/*
 * Covers the star reward from both ends: one test lets the bot play a level to its win and follows
 * the stars into the counter, the complete panel and the stored earnings. The other starts a
 * single level and measures where the stars of the whole mode table hang, using the lane the world
 * map gives for each row.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The three stars over a level's drive: the bot's drive collects them, the complete panel shows them, the video doubles them.</summary>
public sealed class StarPickupTests
{
    [Fact]
    public void A_drive_through_the_three_stars_shows_Total_30_and_the_double_reward_pays_60()
    {
        using var game = new FarmLevelScene().Start(0, 0, bot: true);
        // A known balance, stored before the win, makes the payout readable: three stars give 30,
        // doubled 60, and 500 + 60 = 560.
        Prefs.SetInt(PrefKeys.TotalEarning, 500);
        Assert.True(game.Host.Until(() => game.Bots[0].Finished, 600), game.Bots[0].Report);
        Assert.Equal(FarmBotPhase.Won, game.Bots[0].Phase);

        Assert.Equal(30, Prefs.GetInt(PrefKeys.star));
        Assert.Equal("30", game.Rig.Farm.Stars.Text);
        Assert.True(game.Rig.Farm.Revive.GameObject.ActiveSelf);
        Assert.Equal("Total 30", game.Rig.Farm.Complete.Total!.Text);

        // Called directly, so no video has to play before the reward is paid.
        game.Rig.Farm.Complete.Root.GetComponent<LevelCompletelistener>()!.doublereward();
        Assert.Equal(560, Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal("Total 560", game.Rig.Farm.Complete.Total!.Text);
    }

    [Fact]
    public void Levels_with_a_truck_drive_hang_three_stars_over_their_lane_and_walked_levels_none()
    {
        using var game = new FarmLevelScene().Start(0, 0);
        foreach (var mode in FarmModes.All)
        {
            var levels = game.Rig.ModeObjects[mode.SelectMode].Transform.Find("Levels")!;
            for (int k = 0; k < mode.Levels.Length; k++)
            {
                var level = mode.Levels[k];
                // Inactive objects are included because only the started level is switched on.
                var stars = new List<StarParticles>();
                levels.GetChild(k).GameObject.GetComponentsInChildren(stars, includeInactive: true);
                if (level.DriveTo == null)
                {
                    Assert.Empty(stars);
                    continue;
                }
                var lane = WorldMap.LanePath(level.StartPlace, level.Place)!;
                Assert.Equal(3, stars.Count);
                foreach (var star in stars)
                {
                    var p = star.Transform.Position;
                    float nearest = float.MaxValue;
                    // The lane is a chain of points, so a star's distance is the smallest one to
                    // any of its segments.
                    for (int i = 1; i < lane.Length; i++) nearest = MathF.Min(nearest, FlatDistance(p, lane[i - 1], lane[i]));
                    Assert.True(nearest < 0.1f, $"{mode.Name} level {k}: {star.GameObject.Name} is {nearest:0.0} m off its lane");
                    Assert.NotNull(star.particles);
                    Assert.Same(game.Rig.Farm.Stars, star.startext);
                }
            }
        }
    }

    /// <summary>
    /// Distance on the ground from p to the segment a–b, heights ignored. With a at (0, 0) and b at
    /// (10, 0), the point (3, 4) gives t = 0.3 and distance 4; (13, 4) is clamped to t = 1 and
    /// gives 5. A segment without length counts as the point a.
    /// </summary>
    static float FlatDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(ap, ab * t);
    }
}
