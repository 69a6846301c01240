using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>One shared flat-coloured material per colour, so a herd draws with a handful of materials.</summary>
public static class AnimalMaterials
{
    static readonly Dictionary<Color, Material> Cache = new(), Glows = new();
    static readonly Lock Gate = new();

    public static Material Of(Color color)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(color, out var m))
            {
                m = new Material($"animal {color.R:0.00} {color.G:0.00} {color.B:0.00}", color);
                Cache[color] = m;
            }
            return m;
        }
    }

    /// <summary>A self-lit colour for markers that must read in any light.</summary>
    public static Material Glow(Color color)
    {
        lock (Gate)
        {
            if (!Glows.TryGetValue(color, out var m))
            {
                m = new Material("animal glow", color, ShaderKind.Unlit) { Emission = color };
                Glows[color] = m;
            }
            return m;
        }
    }
}
