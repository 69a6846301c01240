namespace Barnhaul.Engine;

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A coloured or textured rectangle that can be partly filled.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Texture2D? Texture { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Filled share, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01OrZero(value);
    }

    /// <summary>Where filling starts: 0 left/bottom/top (radial), 1 right/top.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in reference units (0 for square corners).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in reference units drawn in <see cref="OutlineColor"/> (0 for none).</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
}
