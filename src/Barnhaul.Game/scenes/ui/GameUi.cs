using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Factories for the game's look: canvases, boxes, labels, big and round buttons and modal cards.
/// Sizes and positions are in canvas reference units (1920×1080, origin bottom left, Y up);
/// <c>anchor</c> is both the anchor in the parent and the element's own pivot.
/// </summary>
public static class GameUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Canvas(string name, Transform? parent = null, int sortOrder = 0)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<UiClickSound>();
        return go;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = UiParts.Image(parent, name, anchor, position, size, color, cornerRadius);
        image.RaycastTarget = false;
        return image;
    }

    public static UIText Label(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var go = UiParts.Node(parent, name, anchor, position, size);
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? UiPalette.Text;
        label.Bold = bold;
        label.Shadow = true;
        return label;
    }

    /// <summary>A label filling its parent, less a margin.</summary>
    public static UIText FillLabel(Transform parent, string name, string text, float fontSize, float margin = 0f,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var label = Label(parent, name, text, fontSize, Center, Vector2.Zero, Vector2.Zero, alignment, color, bold);
        label.Rect.Stretch(margin);
        return label;
    }

    /// <summary>A large rounded button with a bold caption; <paramref name="onClick"/> runs on each click.</summary>
    public static Button BigButton(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 52f)
    {
        var go = UiParts.Node(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.28f;
        image.Outline = 4f;
        image.OutlineColor = color * 0.6f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Lettering(FillLabel(go.Transform, "Caption", caption, fontSize, 0f, TextAnchor.MiddleCenter, UiPalette.TextOn(color), bold: true));
        return button;
    }

    // dark lettering on a light fill reads crisper without the drop shadow white lettering needs
    static UIText Lettering(UIText label)
    {
        label.Shadow = label.Color != UiPalette.Ink;
        return label;
    }

    /// <summary>A round button with a short glyph or word.</summary>
    public static Button RoundButton(Transform parent, string name, string glyph, Color color, Vector2 anchor, Vector2 position, float diameter,
        Action? onClick, float fontSize = 44f)
    {
        var go = UiParts.Node(parent, name, anchor, position, new Vector2(diameter, diameter));
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = diameter / 2f;
        image.Outline = 5f;
        image.OutlineColor = Color.White.WithAlpha(0.85f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        Lettering(FillLabel(go.Transform, "Caption", glyph, fontSize, 0f, TextAnchor.MiddleCenter, UiPalette.TextOn(color), bold: true));
        return button;
    }

    /// <summary>
    /// A centred card over a full-screen dimmer that blocks the 3D view's pointer. The returned
    /// root is active; callers hide it once built.
    /// </summary>
    public static ModalCard Modal(Transform parent, string name, string title, Color accent, Vector2 size, float raise = 0f)
    {
        var root = UiParts.Fill(parent, name);
        var dim = root.AddComponent<Image>();
        dim.Color = UiPalette.Dimmer;

        var card = Box(root.Transform, "Card", Center, new Vector2(0f, raise), size, UiPalette.CardFill, 36f);
        card.Outline = 6f;
        card.OutlineColor = accent;
        var ribbon = Box(card.Transform, "Ribbon", TopCenter, new Vector2(0f, 40f), new Vector2(size.X * 0.72f, 116f), accent, 30f);
        ribbon.Outline = 4f;
        ribbon.OutlineColor = accent * 0.6f;
        var titleLabel = Lettering(FillLabel(ribbon.Transform, "Title", title, 66f, 0f, TextAnchor.MiddleCenter, UiPalette.TextOn(accent), bold: true));
        return new ModalCard(root, card.GameObject, titleLabel);
    }
}

/// <summary>A modal panel: the dimmer root to show or hide, the card to fill and its title.</summary>
public sealed record ModalCard(GameObject Root, GameObject Card, UIText Title);
