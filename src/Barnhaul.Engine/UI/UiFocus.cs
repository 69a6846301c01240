using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Keyboard and gamepad focus over the buttons on screen: arrows move it to the nearest button in
/// their direction that the pointer could reach, Enter presses it.
/// </summary>
public sealed class UiFocus
{
    readonly UiSystem ui;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The colour of the ring drawn round the focused button.</summary>
    public Color RingColor { get; set; } = new(1f, 0.82f, 0.2f);

    /// <summary>The focused button, if any.</summary>
    public Button? Current { get; private set; }

    public void Set(Button? button)
    {
        if (Current != null) Current.IsFocused = false;
        bool moved = button != Current;
        Current = button;
        if (button == null) return;
        button.IsFocused = true;
        if (moved) ui.RaiseButtonHovered(button);
    }

    /// <summary>Moves the focus towards a direction in window pixels (x right, y down); focuses the first button when none is.</summary>
    public bool Move(Vector2 direction)
    {
        var from = Current != null && Reachable(Current, out var here) ? here : (Vector2?)null;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var item in ui.Items)
        {
            var b = item.Graphic.GameObject.GetComponent<Button>();
            if (b == null || b == Current || !Reachable(b, out var center)) continue;
            float score;
            if (from is { } f)
            {
                var d = center - f;
                float along = Vector2.Dot(d, direction);
                if (along <= 1f) continue;
                score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            }
            else
            {
                score = center.Y * 4f + center.X; // top left first
            }

            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best == null) return false;
        Set(best);
        return true;
    }

    /// <summary>Presses the focused button; false when none is focused or it cannot be pressed now.</summary>
    public bool Submit() => Current != null && Reachable(Current, out _) && Current.Press();

    // A button counts when the pointer at its centre would land on it (not hidden behind a panel).
    bool Reachable(Button b, out Vector2 center)
    {
        center = default;
        if (!b.IsInteractable) return false;
        foreach (var item in ui.Items)
        {
            if (item.Graphic.GameObject != b.GameObject) continue;
            center = new Vector2(item.Rect.X + item.Rect.Width / 2f, item.Rect.Y + item.Rect.Height / 2f);
            return ui.HitTest(center, out _) == b;
        }
        return false;
    }
}
