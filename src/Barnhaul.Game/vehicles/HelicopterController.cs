using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Flies the helicopter from a handful of forces on its one rigid body: lift that fades to nothing
/// at <see cref="EffectiveHeight"/>, yaw torque, forward thrust and a tilt that follows the input.
/// The key panel's event moves the input; on the ground only the engine keys work.
/// </summary>
public sealed class HelicopterController : Behaviour
{
    public const string EngineTextFormat = "Engine value [ {0} ] ";

    public AudioSource? HelicopterSound;
    public ControlPanel? ControlPanel;
    public Rigidbody? HelicopterModel;
    public HeliRotorController? MainRotorController;
    public HeliRotorController? SubRotorController;

    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    public float EffectiveHeight = 100f;

    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;

    float _engineForce;

    /// <summary>Movement input: x sideways, y forward, each within −1 to 1.</summary>
    public Vector2 hMove;

    /// <summary>Current roll (x) and pitch (y) in degrees.</summary>
    public Vector2 hTilt;

    public float hTurn;
    public bool IsOnGround = true;

    // The texts of the whole numbers an engine reaches in flight, made once.
    static readonly string[] EngineTexts = Enumerable.Range(0, 101)
        .Select(v => string.Format(System.Globalization.CultureInfo.InvariantCulture, EngineTextFormat, v)).ToArray();

    public float EngineForce
    {
        get => _engineForce;
        set
        {
            if (MainRotorController != null) MainRotorController.RotarSpeed = value * 80f;
            if (HelicopterSound != null)
            {
                HelicopterSound.Pitch = Mathf.Clamp(value / 40f, 0f, 1.2f);
                // the thump grows with the pitch from a murmur as the engine starts; a stopped engine is silent
                float pitch = HelicopterSound.Pitch;
                HelicopterSound.Volume = pitch > 0f ? 0.15f + 0.55f * pitch / 1.2f : 0f;
            }
            var view = UIGameController.runtime?.EngineForceView;
            if (view != null) view.Text = EngineText((int)value);
            _engineForce = value;
        }
    }

    /// <summary>The engine value text of a whole number.</summary>
    public static string EngineText(int whole) =>
        whole >= 0 && whole < EngineTexts.Length ? EngineTexts[whole] : string.Format(System.Globalization.CultureInfo.InvariantCulture, EngineTextFormat, whole);

    public override void Start()
    {
        if (ControlPanel != null) ControlPanel.KeyPressed += OnKeyPressed;
    }

    public override void OnDestroy()
    {
        if (ControlPanel != null) ControlPanel.KeyPressed -= OnKeyPressed;
    }

    public override void FixedUpdate()
    {
        var body = HelicopterModel;
        if (body == null) return;
        float s = Time.FixedDeltaTime;
        float mass = body.Mass;

        float h = Mathf.Clamp01(body.Transform.Position.Y / EffectiveHeight);
        body.AddRelativeForce(Vector3.UnitY * (Mathf.Lerp(0f, EngineForce, 1f - h) * mass));

        float t = Mathf.Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        hTurn = Mathf.Lerp(hTurn, TurnForce * t, s * TurnForce);
        body.AddRelativeTorque(new Vector3(0f, hTurn * mass, 0f));

        body.AddRelativeForce(Vector3.UnitZ * MathF.Max(0f, ForwardForce * hMove.Y * mass));

        hTilt.X = Mathf.Lerp(hTilt.X, hMove.X * TurnTiltForce, s);
        hTilt.Y = Mathf.Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, s);
        var tr = body.Transform;
        tr.LocalRotation = Mathf.Euler(hTilt.Y, tr.LocalEulerAngles.Y, -hTilt.X);
    }

    /// <summary>One physics step of key handling: the decay of the movement input, then each held key in order.</summary>
    public void OnKeyPressed(PressedKeyCode[] keys)
    {
        float s = Time.FixedDeltaTime;
        float dx = -MathF.Sign(hMove.X) * s, dy = -MathF.Sign(hMove.Y) * s;
        foreach (var key in keys)
        {
            switch (key)
            {
                case PressedKeyCode.SpeedUpPressed:
                    EngineForce += 0.1f;
                    break;
                case PressedKeyCode.SpeedDownPressed:
                    EngineForce -= 0.12f;
                    if (EngineForce < 0f) EngineForce = 0f;
                    break;
            }
            if (IsOnGround) continue;
            switch (key)
            {
                case PressedKeyCode.ForwardPressed: dy = s; break;
                case PressedKeyCode.BackPressed: dy = -s; break;
                case PressedKeyCode.LeftPressed: dx = -s; break;
                case PressedKeyCode.RightPressed: dx = s; break;
                case PressedKeyCode.TurnLeftPressed: Turn(-1f); break;
                case PressedKeyCode.TurnRightPressed: Turn(1f); break;
            }
        }
        hMove.X = Mathf.Clamp(hMove.X + dx, -1f, 1f);
        hMove.Y = Mathf.Clamp(hMove.Y + dy, -1f, 1f);
    }

    void Turn(float direction)
    {
        if (HelicopterModel == null) return;
        float force = direction * (turnForcePercent - MathF.Abs(hMove.Y)) * HelicopterModel.Mass;
        HelicopterModel.AddRelativeTorque(new Vector3(0f, force, 0f));
    }

    public override void OnCollisionEnter(Collision collision) => IsOnGround = true;

    public override void OnCollisionExit(Collision collision) => IsOnGround = false;
}
