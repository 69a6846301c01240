using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The helicopter's key panel: every physics step it raises <see cref="KeyPressed"/> with the
/// flight keys held, in key-list order (also when none is held), and M turns the music up.
/// </summary>
public sealed class ControlPanel : Behaviour
{
    public AudioSource? MusicSound;
    public KeyCode SpeedUp = KeyCode.Space;
    public KeyCode SpeedDown = KeyCode.C;
    public KeyCode Forward = KeyCode.W;
    public KeyCode Back = KeyCode.S;
    public KeyCode Left = KeyCode.A;
    public KeyCode Right = KeyCode.D;
    public KeyCode TurnLeft = KeyCode.Q;
    public KeyCode TurnRight = KeyCode.E;
    public KeyCode MusicOffOn = KeyCode.M;

    /// <summary>Position i holds the key of <see cref="PressedKeyCode"/> value i.</summary>
    public KeyCode[] keyCodes = [];

    /// <summary>
    /// The gamepad axes that hold the keys in pairs, plus direction first: speed up and down, forward
    /// and back, right and left (sideways), the turns, and speed up and down again. Out of the box the
    /// triggers work the engine, the left stick flies and the right stick turns and climbs.
    /// </summary>
    public PadAxis[] padAxes = [PadAxis.Triggers, PadAxis.LeftStickY, PadAxis.LeftStickX, PadAxis.RightStickX, PadAxis.RightStickY];

    public event Action<PressedKeyCode[]>? KeyPressed;

    // One array per count of held keys, so a step raises the event without allocating.
    readonly PressedKeyCode[][] heldBySize = new PressedKeyCode[9][];
    readonly PressedKeyCode[] scratch = new PressedKeyCode[8];

    public override void Awake()
    {
        keyCodes = [SpeedUp, SpeedDown, Forward, Back, Left, Right, TurnLeft, TurnRight];
        for (int n = 0; n < heldBySize.Length; n++) heldBySize[n] = new PressedKeyCode[n];
    }

    public override void FixedUpdate()
    {
        int count = 0;
        for (int i = 0; i < keyCodes.Length && i < scratch.Length; i++)
            if (Input.GetKey(keyCodes[i])) scratch[count++] = (PressedKeyCode)i;
        if (KeyPressed != null)
        {
            var keys = heldBySize[count];
            Array.Copy(scratch, keys, count);
            KeyPressed(keys);
        }
        if (Input.GetKey(MusicOffOn) && MusicSound != null && MusicSound.Volume != 1f)
        {
            MusicSound.Volume = 1f;
            MusicSound.Play();
        }
    }
}
