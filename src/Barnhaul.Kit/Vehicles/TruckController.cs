using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Drives a rigid body on ray-cast wheels: each wheel is a spring and damper along the truck's up
/// axis with a tyre that grips along and across its heading (within a friction circle), an engine
/// with a torque curve and an automatic four-speed gearbox on the rear wheels, brakes on all
/// wheels, a handbrake on the rear ones, steering whose lock narrows with speed, and anti-roll bars.
/// Holding the brake at a standstill engages reverse. A kinematic (frozen) body is left alone.
/// </summary>
public sealed class TruckController : Behaviour
{
    static readonly float[] DefaultGears = [3.6f, 2.2f, 1.45f, 1.0f];
    const float RpmPerRadPerSecond = 60f / (2f * MathF.PI);

    float steerAngle;
    float shiftTimer;
    float engineBrake;
    int gear = 1;
    bool reversing;
    bool holding;
    Vector3 holdAnchor;

    /// <summary>The body the wheels push; found on this object when not set.</summary>
    public Rigidbody? Body { get; set; }

    /// <summary>Wheels in pairs (left, right) from the front axle back; the first pair steers.</summary>
    public TruckWheel[] Wheels { get; set; } = [];

    /// <summary>What the driver asks; applied on every fixed step until changed.</summary>
    public DriveInput Input { get; set; }

    /// <summary>
    /// The drawn truck (a child of this object). Physics moves the body only on fixed steps; each
    /// frame this part is carried on by the body's velocity over the time since the last step, so
    /// the truck moves smoothly whatever the frame rate.
    /// </summary>
    public Transform? Visual { get; set; }

    /// <summary>Set while something other than the player drives (the autopilot); the on-screen controls then keep off.</summary>
    public bool ExternalDriver { get; set; }

    // ---- tuning ---------------------------------------------------------------------------

    public float WheelRadius { get; set; } = TruckLayout.WheelRadius;
    public float SuspensionTravel { get; set; } = 0.4f;
    /// <summary>Spring rate per wheel, N/m.</summary>
    public float SpringStiffness { get; set; } = 45000f;
    /// <summary>Damper rate per wheel, N·s/m.</summary>
    public float SpringDamping { get; set; } = 5200f;
    /// <summary>Anti-roll bar rate per axle, N/m of difference in compression.</summary>
    public float AntiRoll { get; set; } = 40000f;

    public float[] GearRatios { get; set; } = DefaultGears;
    public float ReverseRatio { get; set; } = 3.6f;
    public float FinalDrive { get; set; } = 7f;
    /// <summary>Peak engine torque in N·m.</summary>
    public float MaxTorque { get; set; } = 400f;
    public float IdleRpm { get; set; } = 700f;
    public float PeakTorqueRpm { get; set; } = 1500f;
    /// <summary>Governed speed of the engine: no drive above it (sets the top speed in top gear, about 73 km/h).</summary>
    public float MaxRpm { get; set; } = 2700f;
    public float ShiftUpRpm { get; set; } = 2450f;
    public float ShiftDownRpm { get; set; } = 1100f;
    public float ShiftTime { get; set; } = 0.25f;

    /// <summary>Brake force of all wheels together at full pedal, N.</summary>
    public float BrakeForce { get; set; } = 24000f;
    /// <summary>
    /// Drag torque of the engine with the pedal up, N·m at the governed speed, falling to none at
    /// idle: a coasting loaded truck slows from 50 km/h to a crawl in about 12 s on the flat.
    /// </summary>
    public float EngineBrakeTorque { get; set; } = 500f;
    /// <summary>Brake force of the rear wheels together with the handbrake on, N.</summary>
    public float HandbrakeForce { get; set; } = 16000f;
    /// <summary>Brake that holds a stopped truck with no pedal pressed, N (all wheels).</summary>
    public float HoldBrakeForce { get; set; } = 12000f;
    /// <summary>How hard the holding brake pulls a stopped truck back to where it stopped, N/m (all wheels).</summary>
    public float HoldStiffness { get; set; } = 200000f;

    /// <summary>Steering lock at a standstill, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 40f;
    /// <summary>Least steering lock at any speed, degrees.</summary>
    public float HighSpeedSteerAngle { get; set; } = 4f;
    /// <summary>
    /// Sideways acceleration that full lock asks of the tyres at speed, m/s²: the lock narrows with
    /// the square of the speed, so a key held at 60 km/h bends the truck's way where at 20 km/h it
    /// takes a street corner.
    /// </summary>
    public float SteerLateralAcceleration { get; set; } = 4f;
    /// <summary>How fast the front wheels turn, degrees per second.</summary>
    public float SteerSpeed { get; set; } = 110f;
    /// <summary>How fast the front wheels come back towards straight when the wheel is let go, degrees per second.</summary>
    public float SteerReturnSpeed { get; set; } = 220f;

    /// <summary>Tyre friction coefficient.</summary>
    public float Grip { get; set; } = 1.0f;
    /// <summary>Sideways friction coefficient of the rear tyres with the handbrake on.</summary>
    public float HandbrakeGrip { get; set; } = 0.45f;
    /// <summary>Share of a tyre's sideways sliding cancelled per step (before the friction limit).</summary>
    public float LateralGain { get; set; } = 0.55f;

    /// <summary>Air drag, N per (m/s)².</summary>
    public float Drag { get; set; } = 3f;
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>Tyre forces act this share of the way from the contact up to the centre of mass (less lean and dive).</summary>
    public float ForceLift { get; set; } = 0.5f;

    // ---- readouts -------------------------------------------------------------------------

    /// <summary>Speed along the truck's heading, m/s (negative when reversing).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Speed for the HUD, km/h (never negative).</summary>
    public float SpeedKmh => MathF.Abs(ForwardSpeed) * 3.6f;

    /// <summary>−1 reverse, 1 to the number of gears forward.</summary>
    public int Gear => reversing ? -1 : gear;

    public float EngineRpm { get; private set; }

    public int WheelsOnGround { get; private set; }

    /// <summary>Steering lock at the current speed, degrees.</summary>
    public float CurrentSteerLock => SteerLockAt(MathF.Abs(ForwardSpeed));

    /// <summary>Steering lock at a speed in m/s, degrees: as much as the sideways acceleration allows, within the lock's bounds.</summary>
    public float SteerLockAt(float speed)
    {
        float v2 = speed * speed;
        float limit = v2 > 1e-3f ? MathF.Atan(Wheelbase * SteerLateralAcceleration / v2) * Mathf.Rad2Deg : MaxSteerAngle;
        return Math.Clamp(limit, MathF.Min(HighSpeedSteerAngle, MaxSteerAngle), MaxSteerAngle);
    }

    /// <summary>Distance from the front axle to the middle of the rear axles, metres.</summary>
    public float Wheelbase
    {
        get
        {
            if (Wheels.Length < 4) return 1f;
            float rear = 0f;
            int n = 0;
            for (int i = 2; i < Wheels.Length; i++) { rear += Wheels[i].Anchor.Z; n++; }
            return MathF.Max(0.5f, Wheels[0].Anchor.Z - rear / n);
        }
    }

    public override void Awake() => Body ??= GetComponent<Rigidbody>();

    public override void OnDisable() => Input = DriveInput.None;

    public override void LateUpdate()
    {
        if (Visual != null) Visual.LocalPosition = DrawnOffset();
    }

    /// <summary>How far ahead of its body, in its own space, the truck is drawn this frame.</summary>
    public Vector3 DrawnOffset()
    {
        var body = Body;
        return body == null || body.IsKinematic ? Vector3.Zero : Transform.InverseTransformDirection(body.Velocity * SinceFixedStep());
    }

    /// <summary>Game time since the last fixed step, at most one step.</summary>
    public static float SinceFixedStep()
    {
        var clock = Runtime.Current.Clock;
        return Math.Clamp((float)(clock.Time - clock.FixedTime), 0f, clock.FixedDeltaTime);
    }

    public override void FixedUpdate()
    {
        var body = Body;
        if (body == null || Wheels.Length == 0) return;
        float dt = Time.FixedDeltaTime;
        var rot = Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var v = body.Velocity;
        ForwardSpeed = Vector3.Dot(v, forward);

        if (body.IsKinematic)
        {
            holding = false;
            ForwardSpeed = 0f;
            EngineRpm = IdleRpm;
            return;
        }

        var input = Input.Clamped();
        ChooseDirection(input);
        float accel = reversing ? input.Brake : input.Throttle;
        float brake = reversing ? input.Throttle : input.Brake;

        float targetSteer = input.Steer * CurrentSteerLock;
        // let go, or swung the other way, the wheels come back quicker than they turn in
        bool returning = MathF.Abs(targetSteer) < MathF.Abs(steerAngle) || targetSteer * steerAngle < 0f;
        steerAngle = Mathf.MoveTowards(steerAngle, targetSteer, (returning ? SteerReturnSpeed : SteerSpeed) * dt);

        float driveForce = EngineForce(accel, dt) * (reversing ? -1f : 1f);
        ProbeGround(up);
        ApplyWheelForces(body, rot, up, v, driveForce, brake, input.Handbrake, accel, dt);
        UpdateVisuals(dt);
    }

    void ChooseDirection(in DriveInput input)
    {
        const float Standstill = 0.5f, Pressed = 0.05f;
        if (!reversing && input.Brake > Pressed && input.Throttle < Pressed && ForwardSpeed < Standstill) reversing = true;
        else if (reversing && input.Throttle > Pressed && input.Brake < Pressed && ForwardSpeed > -Standstill) reversing = false;
    }

    float EngineForce(float pedal, float dt)
    {
        float wheelRate = MathF.Abs(ForwardSpeed) / WheelRadius;
        if (!reversing && GearRatios.Length > 0)
        {
            gear = Math.Clamp(gear, 1, GearRatios.Length);
            if (shiftTimer > 0f)
            {
                shiftTimer -= dt;
            }
            else
            {
                float rpmNow = wheelRate * GearRatios[gear - 1] * FinalDrive * RpmPerRadPerSecond;
                if (rpmNow > ShiftUpRpm && gear < GearRatios.Length) { gear++; shiftTimer = ShiftTime; }
                else if (rpmNow < ShiftDownRpm && gear > 1) { gear--; shiftTimer = ShiftTime; }
            }
        }
        else
        {
            gear = 1;
        }

        float ratio = (reversing ? ReverseRatio : GearRatios.Length > 0 ? GearRatios[gear - 1] : 1f) * FinalDrive;
        float rpm = wheelRate * ratio * RpmPerRadPerSecond;
        EngineRpm = MathF.Max(IdleRpm, rpm) * 0.3f + EngineRpm * 0.7f;
        // in gear with the pedal up, the engine turned by the wheels holds the truck back
        engineBrake = pedal <= 0f && shiftTimer <= 0f ? EngineBrakeTorque * Mathf.InverseLerp(IdleRpm, MaxRpm, rpm) * ratio / WheelRadius : 0f;
        if (pedal <= 0f || shiftTimer > 0f) return 0f;
        return pedal * MaxTorque * TorqueShare(MathF.Max(rpm, IdleRpm)) * ratio / WheelRadius;
    }

    /// <summary>Share of peak torque at an engine speed: rising to the peak, falling after it, cut at the governor.</summary>
    public float TorqueShare(float rpm)
    {
        if (rpm >= MaxRpm) return 0f;
        float shape = rpm <= PeakTorqueRpm
            ? Mathf.Lerp(0.75f, 1f, Mathf.InverseLerp(IdleRpm, PeakTorqueRpm, rpm))
            : Mathf.Lerp(1f, 0.75f, Mathf.InverseLerp(PeakTorqueRpm, MaxRpm, rpm));
        float governor = Mathf.InverseLerp(MaxRpm, MaxRpm - 150f, rpm);
        return shape * governor;
    }

    void ProbeGround(Vector3 up)
    {
        float reach = SuspensionTravel + WheelRadius;
        int grounded = 0;
        foreach (var w in Wheels)
        {
            var strut = Transform.TransformPoint(w.Anchor);
            w.StrutPoint = strut;
            if (Physics.Raycast(strut, -up, out var hit, reach, ignore: Body))
            {
                w.Grounded = true;
                w.SpringLength = Math.Clamp(hit.Distance - WheelRadius, 0f, SuspensionTravel);
                w.Compression = SuspensionTravel - w.SpringLength;
                w.ContactPoint = hit.Point;
                w.ContactNormal = hit.Normal;
                grounded++;
            }
            else
            {
                w.Grounded = false;
                w.Compression = 0f;
                w.SpringLength = SuspensionTravel;
                w.Load = 0f;
            }
        }
        WheelsOnGround = grounded;
    }

    void ApplyWheelForces(Rigidbody body, Quaternion rot, Vector3 up, Vector3 v, float driveForce, float brake, bool handbrake, float accel, float dt)
    {
        if (WheelsOnGround == 0)
        {
            holding = false;
            return;
        }
        var w0 = body.AngularVelocity;
        var com = body.WorldCenterOfMass;
        float massShare = body.Mass / WheelsOnGround;
        float cancelRate = massShare / dt;

        int driven = 0, rear = 0;
        foreach (var w in Wheels)
        {
            if (w.Driven && w.Grounded) driven++;
            if (!w.Steers) rear++;
        }

        var steerRot = rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * Mathf.Deg2Rad);
        Vector3 force = Vector3.Zero, torque = Vector3.Zero;
        // a stopped truck with no pedal pressed is held where it stopped, also on a slope
        bool hold = accel <= 0f && brake <= 0f && MathF.Abs(ForwardSpeed) < 0.5f;
        // a truck moved by the game (placed at a spawn, revived) is held where it now stands
        if (hold && (!holding || Vector3.DistanceSquared(holdAnchor, Transform.Position) > 1f)) holdAnchor = Transform.Position;
        holding = hold;
        var drift = holdAnchor - Transform.Position;

        for (int i = 0; i < Wheels.Length; i++)
        {
            var w = Wheels[i];
            if (!w.Grounded) { w.RollRate *= 0.98f; continue; }

            // spring and damper along the truck's up, plus this axle's anti-roll share
            var strutVelocity = v + Vector3.Cross(w0, w.StrutPoint - com);
            float spring = SpringStiffness * w.Compression - SpringDamping * Vector3.Dot(strutVelocity, up);
            int pair = i ^ 1;
            var partner = pair < Wheels.Length ? Wheels[pair] : w;
            spring += AntiRoll * (w.Compression - partner.Compression);
            spring = MathF.Max(0f, spring);
            w.Load = spring;
            force += up * spring;
            torque += Vector3.Cross(w.StrutPoint - com, up * spring);

            // tyre axes in the ground plane
            var n = w.ContactNormal;
            var heading = Vector3.Transform(Vector3.UnitZ, w.Steers ? steerRot : rot);
            var side = Vector3.Transform(Vector3.UnitX, w.Steers ? steerRot : rot);
            heading = Vector3.Normalize(heading - n * Vector3.Dot(heading, n));
            side = Vector3.Normalize(side - n * Vector3.Dot(side, n));
            var contactVelocity = v + Vector3.Cross(w0, w.ContactPoint - com);
            float along = Vector3.Dot(contactVelocity, heading);
            float across = Vector3.Dot(contactVelocity, side);
            w.SideSlip = across;
            w.RollRate = along / WheelRadius;

            float longForce = w.Driven && driven > 0 ? driveForce / driven : 0f;
            float brakeForce = brake * BrakeForce / Wheels.Length + RollingResistance * spring;
            if (w.Driven && driven > 0) brakeForce += engineBrake / driven;
            if (handbrake && !w.Steers) brakeForce += HandbrakeForce / MathF.Max(1, rear);
            if (holding) brakeForce += HoldBrakeForce / Wheels.Length;
            // a brake only stops the wheel, it never pushes it back
            brakeForce = MathF.Min(brakeForce, MathF.Abs(along) * cancelRate);
            longForce -= MathF.Sign(along) * brakeForce;
            if (holding)
            {
                float cap = HoldBrakeForce / Wheels.Length;
                longForce += Math.Clamp(Vector3.Dot(drift, heading) * HoldStiffness / WheelsOnGround, -cap, cap);
            }

            float grip = Grip * spring;
            float sideGrip = (handbrake && !w.Steers ? HandbrakeGrip : Grip) * spring;
            float latForce = -across * cancelRate * LateralGain;
            // cancelling a share of the slide each step lets a parked truck creep down across a
            // slope; a tyre that holds pulls it back to where it stopped, as far as its grip goes
            if (holding) latForce += Vector3.Dot(drift, side) * HoldStiffness / WheelsOnGround;
            latForce = Math.Clamp(latForce, -sideGrip, sideGrip);
            longForce = Math.Clamp(longForce, -grip, grip);
            float total = MathF.Sqrt(longForce * longForce + latForce * latForce);
            if (total > grip && total > 0f)
            {
                float k = grip / total;
                longForce *= k;
                latForce *= k;
            }

            var tyre = heading * longForce + side * latForce;
            var at = w.ContactPoint + up * (Vector3.Dot(com - w.ContactPoint, up) * ForceLift);
            force += tyre;
            torque += Vector3.Cross(at - com, tyre);
        }

        var flat = v - up * Vector3.Dot(v, up);
        force -= flat * (flat.Length() * Drag);
        body.AddForce(force, ForceMode.Force);
        body.AddTorque(torque, ForceMode.Force);
    }

    void UpdateVisuals(float dt)
    {
        foreach (var w in Wheels)
        {
            w.SpinAngle = (w.SpinAngle + w.RollRate * dt * Mathf.Rad2Deg) % 360f;
            if (w.Pivot != null)
            {
                w.Pivot.LocalPosition = w.Anchor - new Vector3(0f, w.SpringLength, 0f);
                if (w.Steers) w.Pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * Mathf.Deg2Rad);
            }
            if (w.Spin != null) w.Spin.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, w.SpinAngle * Mathf.Deg2Rad);
        }
    }
}
