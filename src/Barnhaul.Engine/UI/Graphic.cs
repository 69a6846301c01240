namespace Barnhaul.Engine;

/// <summary>A drawn UI element; it takes the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint applied by a <see cref="Selectable"/> for hover, press and disabled states.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The layout of this element (added with the graphic when missing).</summary>
    public RectTransform Rect => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
