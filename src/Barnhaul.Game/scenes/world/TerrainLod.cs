using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Draws its terrain patch as finely as its distance from the camera calls for: far ground is many
/// tiny triangles, and those are what a software renderer pays for.
/// </summary>
public sealed class TerrainLod : Behaviour
{
    /// <summary>The patch's meshes, finest first.</summary>
    public Mesh[] Levels = [];

    /// <summary>Entry k: from this many metres between the camera and the patch's edge, level k + 1 is drawn.</summary>
    public float[] Distances = [];

    /// <summary>Half the patch's side, metres.</summary>
    public float HalfSize;

    MeshRenderer? view;

    public override void Awake() => view = GetComponent<MeshRenderer>();

    public override void LateUpdate()
    {
        var cam = Camera.Main;
        if (view == null || cam == null || Levels.Length == 0) return;
        var centre = Transform.Position;
        var eye = cam.Transform.Position;
        float dx = MathF.Max(0f, MathF.Abs(eye.X - centre.X) - HalfSize);
        float dz = MathF.Max(0f, MathF.Abs(eye.Z - centre.Z) - HalfSize);
        float distance = MathF.Sqrt(dx * dx + dz * dz);
        int level = 0;
        while (level + 1 < Levels.Length && level < Distances.Length && distance >= Distances[level]) level++;
        view.Mesh = Levels[level];
    }
}
