using System.Numerics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// The 3D view drawn into a smaller target and scaled up over the window with filtering, so the
/// software renderer shades fewer pixels while the UI, drawn afterwards, stays at full resolution.
/// The target also keeps a still camera's picture for the frames that show it again.
/// </summary>
sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool drawing;

    static (int, int) Size(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Whether the target holds a picture drawn for this window size and scale.</summary>
    public bool Holds(int width, int height, float scale)
    {
        var (w, h) = Size(width, height, scale);
        return target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h;
    }

    /// <summary>
    /// Starts drawing the 3D view at <paramref name="scale"/> of <paramref name="width"/> × <paramref name="height"/>:
    /// into the target when smaller or when the picture is to be <paramref name="kept"/>, else straight to the window.
    /// </summary>
    public void Begin(int width, int height, float scale, bool kept)
    {
        var (w, h) = Size(width, height, scale);
        if (!kept && w >= width && h >= height) return;
        if (!Holds(width, height, scale))
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
        drawing = true;
    }

    /// <summary>Ends the 3D view and, when it went into the target, shows it.</summary>
    public void End(int width, int height)
    {
        if (!drawing) return;
        drawing = false;
        Raylib.EndTextureMode();
        Show(width, height);
    }

    /// <summary>Spreads the target's picture over the window.</summary>
    public void Show(int width, int height)
    {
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
