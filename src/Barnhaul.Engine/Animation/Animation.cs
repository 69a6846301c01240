/*
 * Blends procedural clips onto a transform hierarchy, each clip having its own time and weight.
 * AddClip resolves track paths to parts and stores their rest pose; Play, CrossFade and Stop only
 * change the playback state. LateUpdate then advances times and weights, and ApplyPose rebuilds
 * each bound part from its rest pose, so nothing accumulates between frames. An instantiated copy
 * binds its clips on the first name lookup or LateUpdate.
 */
using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Plays named clips on a model's parts with cross-fades. Poses are written in LateUpdate as
/// rotations and offsets over each part's rest pose, which is taken when a clip is added.
/// </summary>
public sealed class Animation : Behaviour
{
    sealed class State(AnimationClip clip, Transform?[] bones)
    {
        public readonly AnimationClip Clip = clip;
        /// <summary>
        /// Parallel to Clip.Tracks; null where the path matched no part.
        /// </summary>
        public readonly Transform?[] Bones = bones;
        public float Time, Weight, TargetWeight, FadeSpeed;
        public bool Enabled;
    }

    List<State> states = new(6);
    /// <summary>
    /// Shared by the clips: a part's pose is taken once, so a clip added later can't mistake an
    /// animated pose for rest.
    /// </summary>
    Dictionary<Transform, (Vector3 pos, Quaternion rot)> rest = new();
    List<Transform> restOrder = new();
    /// <summary>
    /// Non-null only between cloning and the first bind.
    /// </summary>
    List<AnimationClip>? clipsToBind;

    /// <summary>Speed of every clip (1 = as authored).</summary>
    public float Speed { get; set; } = 1f;

    public void AddClip(AnimationClip clip)
    {
        var bones = new Transform?[clip.Tracks.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            // An empty path means the animated object itself.
            var bone = path.Length == 0 ? Transform : Transform.Find(path);
            if (bone == null)
            {
                Log.Warning($"{this}: clip \"{clip.Name}\" has no part \"{path}\".");
            }
            else if (!rest.ContainsKey(bone))
            {
                rest[bone] = (bone.LocalPosition, bone.LocalRotation);
                restOrder.Add(bone);
            }
            bones[i] = bone;
        }
        // A clip of the same name is replaced, and its successor starts stopped.
        states.RemoveAll(s => s.Clip.Name == clip.Name);
        states.Add(new State(clip, bones));
    }

    public bool HasClip(string name) => Find(name) != null;

    // A copy made by Instantiate takes the template's clips and binds them to its own parts.
    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        // The clips are collected before states is replaced, since its bones belong to the
        // template.
        clipsToBind = new List<AnimationClip>(states.Count);
        foreach (var s in states) clipsToBind.Add(s.Clip);
        states = new List<State>(6);
        rest = new Dictionary<Transform, (Vector3 pos, Quaternion rot)>();
        restOrder = new List<Transform>();
    }

    void BindCopiedClips()
    {
        if (clipsToBind == null) return;
        var clips = clipsToBind;
        clipsToBind = null;
        foreach (var clip in clips) AddClip(clip);
    }

    State? Find(string name)
    {
        BindCopiedClips();
        foreach (var s in states)
            if (s.Clip.Name == name) return s;
        return null;
    }

    /// <summary>Plays a clip at full weight from its start, stopping the others.</summary>
    public bool Play(string name)
    {
        var s = Find(name);
        if (s == null) return false;
        foreach (var o in states)
        {
            o.Enabled = false;
            o.Weight = o.TargetWeight = 0f;
        }
        s.Enabled = true;
        s.Time = 0f;
        s.Weight = s.TargetWeight = 1f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds and the others out; a playing clip keeps its time.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var s = Find(name);
        if (s == null) return false;
        // Weight per second: 0.3 s gives about 3.3, and a length of 0 is raised to 0.01 s, giving
        // 100.
        float speed = 1f / MathF.Max(0.01f, fadeLength);
        foreach (var o in states)
        {
            // This includes the requested clip, whose target is set back to 1 below.
            o.TargetWeight = 0f;
            o.FadeSpeed = speed;
        }
        if (!s.Enabled || s.Weight <= 0f)
        {
            s.Time = 0f;
            s.Enabled = true;
        }
        s.TargetWeight = 1f;
        return true;
    }

    /// <summary>Whether the clip is playing and not fading out.</summary>
    public bool IsPlaying(string name)
    {
        var s = Find(name);
        return s != null && s.Enabled && s.TargetWeight > 0f;
    }

    /// <summary>
    /// Parts return to rest at the next LateUpdate with a nonzero time step.
    /// </summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            s.Enabled = false;
            s.Weight = s.TargetWeight = 0f;
        }
    }

    public override void LateUpdate()
    {
        BindCopiedClips();
        float dt = Time.DeltaTime * Speed;
        bool any = false;
        foreach (var s in states)
        {
            if (!s.Enabled) continue;
            s.Time += dt;
            if (s.Time >= s.Clip.Length)
            {
                if (s.Clip.Loop)
                {
                    // Keeps the overshoot: at length 1, a time of 1.2 becomes 0.2.
                    s.Time %= s.Clip.Length;
                }
                else
                {
                    // A finished one-shot holds its last phase while fading out, 0.125 s from full
                    // weight.
                    s.Time = s.Clip.Length;
                    s.TargetWeight = 0f;
                    s.FadeSpeed = 8f;
                }
            }
            // Fades scale with Speed too; a negative step leaves the weight unchanged.
            s.Weight = Mathf.MoveTowards(s.Weight, s.TargetWeight, s.FadeSpeed * MathF.Max(dt, 0f));
            if (s.Weight <= 0f && s.TargetWeight <= 0f) s.Enabled = false;
            // Set even for a clip disabled just above, so its parts are still written back to
            // rest.
            any = true;
        }
        if (!any && dt == 0f) return;
        ApplyPose();
    }

    void ApplyPose()
    {
        foreach (var bone in restOrder)
        {
            var (pos, rot) = rest[bone];
            Quaternion r = Quaternion.Identity;
            Vector3 p = Vector3.Zero;
            foreach (var s in states)
            {
                if (!s.Enabled || s.Weight <= 0f) continue;
                float phase = s.Time / s.Clip.Length;
                for (int i = 0; i < s.Bones.Length; i++)
                {
                    if (s.Bones[i] != bone) continue;
                    var track = s.Clip.Tracks[i];
                    // Weights are not normalised: contributions stack in the order clips were
                    // added. A 40° turn at weight 0.5 adds 20°.
                    if (track.Rotation != null) r = Quaternion.Slerp(Quaternion.Identity, track.Rotation(phase), s.Weight) * r;
                    if (track.Offset != null) p += track.Offset(phase) * s.Weight;
                }
            }
            // The blended rotation acts within the rest orientation, whereas the offset is added
            // along the parent's axes.
            bone.LocalRotation = rot * r;
            bone.LocalPosition = pos + p;
        }
    }
}
