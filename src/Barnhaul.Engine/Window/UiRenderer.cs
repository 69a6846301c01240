/*
 * Draws the 2D layer over the finished scene, back to front: the laid-out items, the focus ring,
 * the recorded labels, then the note. Draw first has the UI laid out for the window size, then
 * walks the items once, switching the scissor area as their clips change and handing each graphic
 * to DrawImage or a text layout. DrawImage picks among a pie cut, a cached nine-patch panel, a
 * plain rounded shape and a textured rectangle. Rects are in window pixels, and the scale passed
 * along turns design sizes such as corner radii and outlines into pixels.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Barnhaul.Engine;

/// <summary>Draws the laid-out UI of a runtime and the labels OnGUI recorded.</summary>
sealed class UiRenderer(GpuCache gpu, FontFace regular, FontFace bold) : IDisposable
{
    /// <summary>
    /// The steps divide the sweep, not the circle: a quarter fill gets slices of 1.875 degrees, a
    /// nearly full one about 7.5.
    /// </summary>
    const int RadialSteps = 48;
    readonly TextLayout regularText = new(regular);
    readonly TextLayout boldText = new(bold);
    readonly PanelTextures panels = new();

    public void Draw(Runtime runtime, int width, int height)
    {
        var ui = runtime.Ui;
        ui.Layout(new Vector2(width, height));
        var full = new Rect(0, 0, width, height);
        Rect currentClip = full;
        foreach (var item in ui.Items)
        {
            // The scissor changes only when the clip differs from the previous item's; the full
            // window stands for no scissor, so Begin and End stay paired.
            if (item.Clip != currentClip)
            {
                if (currentClip != full) Raylib.EndScissorMode();
                currentClip = item.Clip;
                if (currentClip != full)
                    Raylib.BeginScissorMode((int)currentClip.X, (int)currentClip.Y, (int)MathF.Ceiling(currentClip.Width), (int)MathF.Ceiling(currentClip.Height));
            }
            var color = ToRaylib(item.Graphic.Color * item.Graphic.Tint);
            // Skipped only after the clip is switched, so the tracked clip matches the scissor for
            // the next item. An image with no visible colour loses its outline too.
            if (color.A == 0) continue;
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item.Rect, item.Scale, color);
                    break;
                case UIText text:
                    (text.Bold ? boldText : regularText).Draw(text.Runs, item.Scale, item.Rect, text.Alignment, text.Wrap, color, text.Shadow);
                    break;
            }
        }
        // Closes a scissor left open by the last item, so the ring, labels and note are not cut.
        if (currentClip != full) Raylib.EndScissorMode();
        DrawFocusRing(ui);
        foreach (var label in ui.GuiLabels)
        {
            var anchor = TextAnchor.UpperLeft;
            if (label.Background.A > 0f)
            {
                var p = label.Position;
                Raylib.DrawRectangle((int)p.X, (int)p.Y, (int)MathF.Ceiling(p.Width), (int)MathF.Ceiling(p.Height), ToRaylib(label.Background));
                anchor = TextAnchor.MiddleCenter;
            }
            regularText.Draw(label.Text, label.Position, label.FontSize, anchor, false, ToRaylib(label.Color), false);
        }
        if (ui.VisibleNote is { } note) DrawNote(note, ui.NoteArea(), Canvas.ScaleFor(new Vector2(width, height)));
    }

    // the keyboard's and the pad's place on screen: a ring just outside the focused button
    static void DrawFocusRing(UiSystem ui)
    {
        var focused = ui.Focus.Current;
        // Nothing is drawn without a focused, interactable button that has a rect.
        if (focused == null || !focused.IsInteractable || !ui.TryGetRect(focused.GameObject, out var r, out float scale)) return;
        float gap = 7f * scale, thick = MathF.Max(2f, 6f * scale);
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        float radius = (focused.TargetGraphic is Image { CornerRadius: > 0f } image ? image.CornerRadius * scale : 0f) + gap;
        // Raylib takes roundness as a share of half the shorter side: a radius of 20 on a ring 200
        // by 100 gives 0.4. The gap is part of the radius, so the ring's corners run parallel to
        // the button's, and the inner Max avoids dividing by zero.
        float roundness = MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, thick, ToRaylib(ui.Focus.RingColor));
    }

    void DrawNote(string note, Rect r, float scale)
    {
        var box = new Rectangle(r.X, r.Y, r.Width, r.Height);
        Raylib.DrawRectangleRounded(box, 1f, 12, new RColor(20, 26, 36, 235));
        Raylib.DrawRectangleRoundedLinesEx(box, 1f, 12, MathF.Max(1f, 3f * scale), new RColor(255, 209, 51, 255));
        // The text area is inset by 24 design units on both sides, clear of the round ends.
        regularText.Draw(note, new Rect(r.X + 24f * scale, r.Y, r.Width - 48f * scale, r.Height), 32f * scale, TextAnchor.MiddleCenter, false,
            new RColor(245, 245, 245, 255), false);
    }

    void DrawImage(Image image, Rect r, float scale, RColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        // A partial pie leaves here, so corner radius and outline do not apply to it; a full one
        // is drawn like an ordinary image.
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(image, r, fill, color);
            return;
        }
        var tex = gpu.Get(image.Texture);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var dst = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (fill < 1f && image.FillMethod == FillMethod.Horizontal)
        {
            // Target and source shrink by the same share, so the picture is uncovered, not
            // squeezed: at fill 0.25 a 200 pixel bar shows 50 pixels and 16 of 64 texels. Origin 1
            // moves both to the right-hand end.
            dst.Width *= fill;
            src.Width *= fill;
            if (image.FillOrigin == 1)
            {
                dst.X = r.XMax - dst.Width;
                src.X = tex.Width - src.Width;
            }
        }
        else if (fill < 1f && image.FillMethod == FillMethod.Vertical)
        {
            // Cut as in the horizontal case, but origin 1 keeps the top part and other origins
            // keep the bottom.
            dst.Height *= fill;
            src.Height *= fill;
            if (image.FillOrigin == 1)
            {
                src.Y = 0;
            }
            else
            {
                dst.Y = r.YMax - dst.Height;
                src.Y = tex.Height - src.Height;
            }
        }
        float radius = image.CornerRadius * scale;
        // Measured on the cut rectangle, so a short fill is still rounded within its own size:
        // radius 8 on a piece 10 wide gives 1.6, held to 1.
        float roundness = radius <= 0f ? 0f : MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(dst.Width, dst.Height)));
        // The panel includes the outline, hence the return; if no panel texture is to be had, the
        // shape calls below draw both.
        if (image.Texture == null && roundness > 0f && fill >= 1f && DrawPanel(image, dst, MathF.Min(radius, MathF.Min(dst.Width, dst.Height) / 2f), scale)) return;
        if (image.Texture == null && roundness > 0f) Raylib.DrawRectangleRounded(dst, roundness, 8, color);
        else Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, color);
        if (image.Outline > 0f)
        {
            var outline = ToRaylib(image.OutlineColor * image.Tint);
            float thick = MathF.Max(1f, image.Outline * scale);
            if (roundness > 0f) Raylib.DrawRectangleRoundedLinesEx(dst, roundness, 8, thick, outline);
            else Raylib.DrawRectangleLinesEx(dst, thick, outline);
        }
    }

    // a rounded panel and its outline, which lies round it, as one nine-patch
    bool DrawPanel(Image image, Rectangle dst, float radius, float scale)
    {
        float outline = image.Outline > 0f ? MathF.Max(1f, image.Outline * scale) : 0f;
        // The colours go in without the tint, which is applied when drawing, so a changing tint
        // asks for the same texture.
        var texture = panels.Get(radius, outline, image.Color, image.OutlineColor, out int patch);
        if (texture == null) return false;
        // Both edges are rounded, not the width, to land on whole pixels: from 10.4 to 30.7
        // becomes 10 to 31.
        float x = MathF.Round(dst.X - outline), y = MathF.Round(dst.Y - outline);
        var around = new Rectangle(x, y, MathF.Round(dst.X + dst.Width + outline) - x, MathF.Round(dst.Y + dst.Height + outline) - y);
        var nine = new NPatchInfo { Source = new Rectangle(0, 0, texture.Width, texture.Height), Left = patch, Top = patch, Right = patch, Bottom = patch, Layout = NPatchLayout.NinePatch };
        Raylib.DrawTextureNPatch(gpu.Get(texture), nine, around, Vector2.Zero, 0f, ToRaylib(image.Tint));
        return true;
    }

    /// <summary>A pie cut of the rectangle, from the origin side round by the fill share.</summary>
    void DrawRadial(Image image, Rect r, float fill, RColor color)
    {
        var tex = gpu.Get(image.Texture);
        var c = r.Center;
        // Screen Y points down, so -π/2 is the top and growing angles run clockwise.
        float start = image.FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        float sweep = fill * MathF.Tau * (image.FillClockwise ? 1f : -1f);
        // Flushed before culling changes, as batched shapes are drawn with the state at flush
        // time. Culling is off because the sweep's direction decides the triangles' winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Begin resets the texture when the draw mode changes, so bind after it
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(r, c, start);
        for (int k = 1; k <= RadialSteps; k++)
        {
            var next = Edge(r, c, start + sweep * k / RadialSteps);
            Vertex(r, c);
            Vertex(r, prev);
            Vertex(r, next);
            prev = next;
        }
        Rlgl.End();
        // The pie must be drawn before its texture is released and culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Follows a ray from the centre to the nearer of the side it meets horizontally and the one it
    /// meets vertically. On a 200 by 100 rect, angle 0 stops 100 to the right; the vertical
    /// distance counts as endless there, which avoids dividing by zero.
    /// </summary>
    static Vector2 Edge(Rect r, Vector2 c, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    static void Vertex(Rect r, Vector2 p)
    {
        // Texture coordinates follow the place in the rect, so the picture stays still as the pie
        // opens. DrawImage has already turned away empty rects, so the divisors are above zero.
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static RColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Rounds to the nearest step and clamps: 0.5 gives 128, 1.2 gives 255 and -0.1 gives 0.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        // The fonts handed to the constructor are owned here; the GPU cache is shared and left to
        // its owner.
        regular.Dispose();
        bold.Dispose();
    }
}
