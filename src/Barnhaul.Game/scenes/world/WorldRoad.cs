using System.Numerics;

namespace Barnhaul.Game;

/// <summary>A two-way road from one named point to another, bending through <see cref="Bends"/> (x, z pairs).</summary>
public sealed record WorldRoad(string From, string To, params float[] Bends)
{
    /// <summary>Half the carriageway width in metres.</summary>
    public const float HalfWidth = 5f;

    /// <summary>The road's centre line from <see cref="From"/> to <see cref="To"/>, on the ground.</summary>
    public Vector3[] Line(Func<string, WorldPlace> place)
    {
        var pts = new Vector3[2 + Bends.Length / 2];
        pts[0] = place(From).Position;
        for (int i = 0; i < Bends.Length / 2; i++) pts[i + 1] = new Vector3(Bends[2 * i], 0f, Bends[2 * i + 1]);
        pts[^1] = place(To).Position;
        return pts;
    }
}
