using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The truck's on-screen control set and the driver's hands: every frame it reads the keyboard
/// (WASD or arrows, Space for the handbrake), the gamepad and the on-screen controls of the current
/// scheme (<see cref="VehicleSettings.MobileController"/>) and hands the result to the truck. It
/// shows the panel of the scheme in force and switches panels when the scheme changes. Hidden, it
/// lets go of the truck, so keys meant for something else never drive it.
/// </summary>
public sealed class TruckControls : Behaviour
{
    static readonly string[] Numbers = BuildNumbers(300);
    float buttonSteer, tiltSteer;
    // where across the screen the mouse steers straight; NaN until the first frame of the scheme
    float tiltCentre = float.NaN, lastMouse;
    int shownSpeed = -1;

    public TruckController? Truck { get; set; }

    /// <summary>Scheme panels: touch-button arrows, tilt indicator, steering wheel. The pedals and the readout are shown in every scheme.</summary>
    public GameObject? ButtonsPanel { get; set; }
    public GameObject? TiltPanel { get; set; }
    public GameObject? WheelPanel { get; set; }

    public HoldButton? Accelerate { get; set; }
    public HoldButton? Brake { get; set; }
    public HoldButton? Handbrake { get; set; }
    public HoldButton? Left { get; set; }
    public HoldButton? Right { get; set; }
    public SteeringWheelControl? Wheel { get; set; }

    /// <summary>Invisible full-screen graphic of the tilt panel: the mouse's place across it steers.</summary>
    public Graphic? TiltArea { get; set; }
    /// <summary>Marker that slides along the tilt indicator, and the indicator's half width.</summary>
    public RectTransform? TiltMarker { get; set; }
    public float TiltMarkerRange { get; set; } = 200f;
    /// <summary>Share of the half screen width from the straight-ahead point at which tilt steering is full: a quarter of the screen.</summary>
    public float TiltRange { get; set; } = 0.5f;
    /// <summary>How far the straight-ahead point moves towards the screen's middle for each pixel the mouse moves.</summary>
    public float TiltRecentre { get; set; } = 0.5f;
    public float TiltDeadZone { get; set; } = 0.06f;
    /// <summary>Least share of <see cref="TiltRange"/> at which full lock comes when the straight-ahead point is near a screen edge.</summary>
    public float TiltLeastLock { get; set; } = 0.3f;

    /// <summary>Canvas units a held pedal must slide sideways for full lock (the one-pointer way to steer with buttons or wheel).</summary>
    public float PedalSlideRange { get; set; } = 160f;
    /// <summary>Shown with the schemes in which sliding a held pedal steers.</summary>
    public GameObject? SlideHint { get; set; }

    /// <summary>How fast the arrow buttons swing the steering, per second.</summary>
    public float ButtonSteerSpeed { get; set; } = 4f;

    public UIText? SpeedText { get; set; }
    /// <summary>Lit while the truck rolls backwards; the readout itself shows the speed without a sign.</summary>
    public GameObject? ReverseMark { get; set; }

    /// <summary>The scheme whose panel is shown.</summary>
    public MobileControlScheme ShownScheme { get; private set; }

    /// <summary>What the controls ask of the truck this frame.</summary>
    public DriveInput Current { get; private set; }

    public override void OnEnable() => ShowScheme(VehicleSettings.MobileController);

    public override void OnDisable()
    {
        Current = DriveInput.None;
        if (Truck != null && !Truck.ExternalDriver) Truck.Input = DriveInput.None;
    }

    public override void Update()
    {
        var scheme = VehicleSettings.MobileController;
        if (scheme != ShownScheme) ShowScheme(scheme);

        float vertical = Input.GetAxis("Vertical");
        float throttle = MathF.Max(vertical, 0f), brake = MathF.Max(-vertical, 0f);
        float steer = Input.GetAxis("Horizontal");
        bool handbrake = Input.GetKey(KeyCode.Space) || Held(Handbrake);
        if (Held(Accelerate)) throttle = 1f;
        if (Held(Brake)) brake = 1f;

        float dt = Time.UnscaledDeltaTime;
        switch (ShownScheme)
        {
            case MobileControlScheme.TouchButtons:
                float aim = (Held(Right) ? 1f : 0f) - (Held(Left) ? 1f : 0f);
                buttonSteer = aim == 0f ? 0f : Mathf.MoveTowards(buttonSteer, aim, ButtonSteerSpeed * dt);
                steer += buttonSteer + PedalSlide();
                break;
            case MobileControlScheme.Tilt:
                UpdateTilt(ref throttle, ref brake);
                steer += tiltSteer;
                break;
            case MobileControlScheme.SteeringWheel:
                if (Wheel != null) steer += Wheel.Steer;
                steer += PedalSlide();
                break;
        }

        Current = new DriveInput(throttle, brake, steer, handbrake).Clamped();
        if (Truck != null && !Truck.ExternalDriver) Truck.Input = Current;
        ShowSpeed();
    }

    /// <summary>Shows the panel of <paramref name="scheme"/> and hides the others.</summary>
    public void ShowScheme(MobileControlScheme scheme)
    {
        ShownScheme = scheme;
        ButtonsPanel?.SetActive(scheme == MobileControlScheme.TouchButtons);
        TiltPanel?.SetActive(scheme == MobileControlScheme.Tilt);
        WheelPanel?.SetActive(scheme == MobileControlScheme.SteeringWheel);
        SlideHint?.SetActive(scheme != MobileControlScheme.Tilt);
        buttonSteer = tiltSteer = 0f;
        tiltCentre = float.NaN;
    }

    // The desktop's tilt: the mouse across the screen is the phone's roll. Wherever the mouse rests
    // when the controls appear (say, on the card that started the level) steers straight, so the
    // truck does not set off turning; as the mouse moves that point comes along to the screen's
    // middle, where a player expects straight ahead to be. Moving past full lock drags it along, so
    // the other way is never far. While a pedal is held with the pointer the steering stays where it
    // was; mouse buttons off the controls work the pedals.
    void UpdateTilt(ref float throttle, ref float brake)
    {
        bool pedalByPointer = Held(Accelerate) || Held(Brake) || Held(Handbrake);
        if (!pedalByPointer && TryPixelRect(TiltArea, out var area) && area.Width > 0f)
        {
            float mouse = Input.MousePosition.X, full = area.Width * 0.5f * TiltRange;
            if (float.IsNaN(tiltCentre)) tiltCentre = mouse;
            else tiltCentre = Mathf.MoveTowards(tiltCentre, area.X + area.Width * 0.5f, MathF.Abs(mouse - lastMouse) * TiltRecentre);
            lastMouse = mouse;
            tiltCentre = Math.Clamp(tiltCentre, mouse - full, mouse + full);
            // a straight-ahead point near an edge brings full lock on that side within the screen
            float reach = mouse >= tiltCentre ? area.X + area.Width - tiltCentre : tiltCentre - area.X;
            float x = (mouse - tiltCentre) / Math.Clamp(reach, full * TiltLeastLock, full);
            float magnitude = MathF.Max(0f, MathF.Abs(x) - TiltDeadZone) / (1f - TiltDeadZone);
            tiltSteer = Math.Clamp(MathF.CopySign(magnitude, x), -1f, 1f);
        }
        if (!Runtime.Current.Ui.PointerOverUi)
        {
            if (Input.GetMouseButton(0)) throttle = 1f;
            if (Input.GetMouseButton(1)) brake = 1f;
        }
        if (TiltMarker != null) TiltMarker.AnchoredPosition = new Vector2(tiltSteer * TiltMarkerRange, 0f);
    }

    // A mouse has one pointer: holding GAS or BRAKE and sliding it sideways steers as well.
    float PedalSlide()
    {
        var pedal = Held(Accelerate) ? Accelerate : Held(Brake) ? Brake : null;
        return pedal == null || PedalSlideRange <= 0f ? 0f : Math.Clamp(pedal.SlideX / PedalSlideRange, -1f, 1f);
    }

    void ShowSpeed()
    {
        if (Truck == null) return;
        bool reverse = Truck.ForwardSpeed < -0.3f;
        if (ReverseMark != null && ReverseMark.ActiveSelf != reverse) ReverseMark.SetActive(reverse);
        if (SpeedText == null) return;
        int kmh = Math.Clamp((int)MathF.Round(Truck.SpeedKmh), 0, Numbers.Length - 1);
        if (kmh == shownSpeed) return;
        shownSpeed = kmh;
        SpeedText.Text = Numbers[kmh];
    }

    static bool Held(HoldButton? b) => b != null && b.IsHeld && b.IsActiveAndEnabled;

    static bool TryPixelRect(Graphic? g, out Rect rect)
    {
        rect = default;
        if (g == null || !g.IsActiveAndEnabled) return false;
        var items = Runtime.Current.Ui.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Graphic == g) { rect = items[i].Rect; return true; }
        return false;
    }

    static string[] BuildNumbers(int count)
    {
        var s = new string[count];
        for (int i = 0; i < count; i++) s[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }
}
