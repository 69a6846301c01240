using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Helpers that lay out HUD elements in 1920×1080 reference units.</summary>
public static class UiParts
{
    /// <summary>A child with a rectangle anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go;
    }

    /// <summary>A child filling its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text filling its parent, not taking the pointer.</summary>
    public static UIText Label(Transform parent, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Fill(parent, "Label").AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = true;
        label.Shadow = true;
        return label;
    }

    /// <summary>A rounded button that counts as held while pressed, with a caption.</summary>
    public static HoldButton HoldButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, float fontSize = 40f)
    {
        var image = Image(parent, name, anchor, position, size, color, 24f);
        // a light rim keeps the edge in sight over any ground
        image.Outline = 4f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        var label = Label(image.Transform, caption, fontSize);
        if (IsLight(color))
        {
            // white on a light fill does not read: dark lettering, no shadow
            label.Color = Ink;
            label.Shadow = false;
        }
        return image.GameObject.AddComponent<HoldButton>();
    }

    /// <summary>Dark lettering for light fills (gold, yellow, pale green), where white would not read.</summary>
    public static readonly Color Ink = Color.Rgb(44, 32, 6);

    /// <summary>Whether <paramref name="c"/> is light enough that lettering on it should be <see cref="Ink"/>.</summary>
    public static bool IsLight(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B > 0.6f;
}
