namespace Barnhaul.Engine;

/// <summary>A named procedural motion of a model's parts.</summary>
public sealed class AnimationClip(string name, float length, bool loop, params BoneTrack[] tracks)
{
    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0.01f, length);
    public bool Loop { get; } = loop;
    public IReadOnlyList<BoneTrack> Tracks { get; } = tracks;
}
