using System.Numerics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// The 3D view drawn into a smaller target and scaled up over the window with filtering, so the
/// software renderer shades fewer pixels while the UI, drawn afterwards, stays at full resolution.
/// </summary>
sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool drawing;

    /// <summary>Starts drawing the 3D view at <paramref name="scale"/> of <paramref name="width"/> × <paramref name="height"/>; at full scale it draws straight to the window.</summary>
    public void Begin(int width, int height, float scale)
    {
        int w = Math.Max(1, (int)MathF.Round(width * scale)), h = Math.Max(1, (int)MathF.Round(height * scale));
        if (w >= width && h >= height) return;
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
        drawing = true;
    }

    /// <summary>Ends the 3D view and, when it went into the target, spreads it over the window.</summary>
    public void End(int width, int height)
    {
        if (!drawing) return;
        drawing = false;
        Raylib.EndTextureMode();
        var texture = target.Texture;
        // the target's alpha holds what translucent surfaces left: copied, not blended
        Rlgl.DisableColorBlend();
        // render textures come out upside down
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
