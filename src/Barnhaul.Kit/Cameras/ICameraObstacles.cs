using System.Numerics;

namespace Barnhaul.Kit;

/// <summary>
/// What a camera must not sit in though the physics does not know it: leafy crowns and the like,
/// which nothing collides with. The camera pulls in along its line to what it follows.
/// </summary>
public interface ICameraObstacles
{
    /// <summary>How far from <paramref name="from"/> towards <paramref name="to"/> the way is clear, in metres; the whole length when nothing is in the way.</summary>
    float Clear(Vector3 from, Vector3 to);
}
