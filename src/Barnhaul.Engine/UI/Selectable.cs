namespace Barnhaul.Engine;

/// <summary>An element the pointer can interact with; it tints its target graphic by state.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public Color NormalTint { get; set; } = Color.White;
    public Color HighlightedTint { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Whether keyboard or gamepad focus is on it; it shows as hovered.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Whether the pointer can act on it now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    public override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    public override void LateUpdate()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered || IsFocused ? HighlightedTint : NormalTint;
    }
}
