/*
 * Measures how far a sight line runs before it meets the crown of the first plain tree in the
 * world.
 */
using System.Numerics;

namespace Barnhaul.Game.Tests;

public sealed class TreeCrownsTests
{
    [Fact]
    public void A_line_through_a_groves_crown_is_clear_only_up_to_the_crown()
    {
        var (kind, x, z, size) = WorldBuilder.Trees.First(t => t.Kind == PropKind.Tree);
        var (centre, radius) = TreeCrowns.Crown(kind, x, z, size);
        var from = centre + new Vector3(radius + 6f, 0f, 0f);
        float clear = TreeCrowns.Shared.Clear(from, centre - new Vector3(radius + 2f, 0f, 0f));
        // The line starts 6 m outside the crown and would end 2 m beyond its far side, so only
        // those first 6 m are clear.
        Assert.InRange(clear, 5.9f, 6.01f);
        // above the crown, and starting inside it, nothing is in the way
        var over = centre + new Vector3(0f, radius + 1f, 0f);
        // An unhindered line returns its own full length.
        Assert.Equal(10f, TreeCrowns.Shared.Clear(over, over + new Vector3(10f, 0f, 0f)), 3);
        Assert.Equal(4f, TreeCrowns.Shared.Clear(centre, centre + new Vector3(0f, 0f, 4f)), 3);
    }
}
