using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Spins a rotor about one of its local axes at <see cref="RotarSpeed"/> degrees per second.</summary>
public sealed class HeliRotorController : Behaviour
{
    public const float MaxRotarSpeed = 3000f;

    public enum Axis { X = 0, Y = 1, Z = 2 }

    public Axis RotateAxis;
    float _rotarSpeed;
    public float rotateDegree;
    public System.Numerics.Vector3 OriginalRotate;

    /// <summary>Degrees per second, kept within 0 to 3000.</summary>
    public float RotarSpeed
    {
        get => _rotarSpeed;
        set => _rotarSpeed = Mathf.Clamp(value, 0f, MaxRotarSpeed);
    }

    public override void Start() => OriginalRotate = Transform.LocalEulerAngles;

    public override void Update()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Time.DeltaTime) % 360f;
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case Axis.X: angles.X = rotateDegree; break;
            case Axis.Y: angles.Y = rotateDegree; break;
            default: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
