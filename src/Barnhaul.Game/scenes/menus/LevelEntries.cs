using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// A level list's entry tile: a button whose children 0, 1 and 2 are the lock cover, the current
/// mark and (on the farm list) the open mark; the number and caption draw over all three.
/// </summary>
public static class LevelEntries
{
    static readonly Color Locked = Color.Rgb(70, 78, 92);

    /// <summary>The tile; with <paramref name="onLocked"/>, a press on its lock cover runs that (the tile's own button is off while locked).</summary>
    public static GameObject Tile(Transform parent, string name, string number, string caption, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, Action onClick, bool withOpenMark, Action? onLocked = null)
    {
        float radius = MathF.Min(size.X, size.Y) * 0.2f;
        var go = UiParts.Node(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Outline = 4f;
        image.OutlineColor = color * 0.6f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Interactable = false;
        button.OnClick.AddListener(onClick);

        var cover = GameUi.Box(go.Transform, "Lock", GameUi.Center, Vector2.Zero, Vector2.Zero, Locked, radius);
        cover.Rect.Stretch();
        if (onLocked != null)
        {
            cover.RaycastTarget = true;
            var press = cover.GameObject.AddComponent<Button>();
            press.TargetGraphic = cover;
            press.OnClick.AddListener(onLocked);
        }
        GameUi.Label(cover.Transform, "Text", "LOCKED", 34f, GameUi.BottomCenter, new Vector2(0f, 12f), new Vector2(size.X, 50f),
            color: UiPalette.Muted, bold: true);
        var current = GameUi.Box(go.Transform, "Current", GameUi.TopCenter, new Vector2(0f, 28f), new Vector2(size.X * 0.7f, 56f), UiPalette.Star, 28f);
        current.Outline = 3f;
        current.OutlineColor = Color.Rgb(120, 80, 0);
        GameUi.FillLabel(current.Transform, "Text", "NEXT", 34f, 0f, TextAnchor.MiddleCenter, Color.Rgb(60, 40, 0), bold: true);
        current.GameObject.SetActive(false);
        if (withOpenMark)
        {
            var open = GameUi.Label(go.Transform, "Open", "PLAY", 36f, GameUi.BottomCenter, new Vector2(0f, 12f), new Vector2(size.X, 50f), bold: true);
            open.GameObject.SetActive(false);
        }
        GameUi.Label(go.Transform, "Number", number, 72f, GameUi.Center, new Vector2(0f, 26f), new Vector2(size.X, 90f), bold: true);
        GameUi.Label(go.Transform, "Caption", caption, 30f, GameUi.Center, new Vector2(0f, -38f), new Vector2(size.X - 16f, 56f));
        return go;
    }

    /// <summary>Lets a <see cref="Tile"/> be pressed: its button on, its lock cover hidden.</summary>
    public static void Open(GameObject entry)
    {
        var button = entry.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        entry.Transform.GetChild(0).GameObject.SetActive(false);
    }
}
