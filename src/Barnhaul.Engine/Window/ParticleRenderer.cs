/*
 * Draws each active particle system as textured quads built from the camera's right and up
 * vectors, so that they face the view. Rlgl queues vertices and applies state when it flushes,
 * hence the flush before the state changes and after each chunk. Depth writes are off while
 * particles draw, so that they do not hide one another, and are restored with culling at the end.
 */
using System.Numerics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>Draws particle systems as soft camera-facing quads; sparkles glow additively.</summary>
sealed class ParticleRenderer(GpuCache gpu)
{
    const int QuadsPerBatch = 1024;

    public void Draw(RenderState state, Transform camera, in ViewFrustum frustum)
    {
        if (state.Particles.Count == 0) return;
        var right = camera.Right;
        var up = camera.Up;
        var texture = gpu.Get(Textures.SoftDot);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var ps in state.Particles)
        {
            if (!ps.IsActiveAndEnabled || ps.AliveCount == 0) continue;
            bool glow = ps.Kind == ParticleKind.Sparkles;
            if (glow) Raylib.BeginBlendMode(BlendMode.Additive);
            var c = ps.Color;
            var alive = ps.Alive;
            // Quality thins a system by dropping the tail of its particles. Rounding up makes 5 at
            // a share of 0.5 into 3; the share must not pass 1, or the slice throws.
            alive = alive[..(int)MathF.Ceiling(alive.Length * state.Quality.ParticleShare)];
            for (int start = 0; start < alive.Length; start += QuadsPerBatch)
            {
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.SetTexture(texture.Id);
                int end = Math.Min(alive.Length, start + QuadsPerBatch);
                for (int i = start; i < end; i++)
                {
                    ref readonly var p = ref alive[i];
                    if (!frustum.Sees(p.Position, p.Size)) continue;
                    // A particle without a life counts as finished: t is 1, so its fade is 0.
                    float t = p.Life > 0f ? p.Age / p.Life : 1f;
                    // fade in quickly, out slowly; sparkles twinkle
                    float fade = MathF.Min(1f, t * 8f) * (1f - t);
                    // The factor swings between 0.2 and 1, and the index puts neighbours out of
                    // step.
                    if (glow) fade *= 0.6f + 0.4f * MathF.Sin((p.Age + i) * 19f);
                    Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A * fade));
                    // Size is half the quad's side, as the corners lie this far either way.
                    var rx = right * p.Size;
                    var uy = up * p.Size;
                    Corner(p.Position - rx + uy, 0, 0);
                    Corner(p.Position - rx - uy, 0, 1);
                    Corner(p.Position + rx - uy, 1, 1);
                    Corner(p.Position + rx + uy, 1, 0);
                }
                Rlgl.End();
                Rlgl.DrawRenderBatchActive();
            }
            if (glow) Raylib.EndBlendMode();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
