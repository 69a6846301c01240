using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A seeded random player. At the start of every frame, as a window's input poller would, it holds
/// random keys, pushes the gamepad stick, clicks buttons on screen (and sometimes nothing in
/// particular) and drags on-screen controls. The buttons it presses change scenes the game's own way.
/// The same seed on the same build gives the same run.
/// </summary>
public sealed class InputMonkey : IDisposable
{
    /// <summary>The window size the UI is laid out for.</summary>
    public static readonly Vector2 Screen = new(1280, 720);

    // keys the game and its dev scenes read, and a few it should shrug off
    static readonly KeyCode[] GameKeys =
    [
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Space, KeyCode.C, KeyCode.Escape, KeyCode.Return, KeyCode.F11,
    ];

    readonly Runtime runtime;
    readonly Random random;
    readonly List<KeyCode> held = new(4);
    int framesLeft;
    Gesture gesture;
    Vector2 pointer, dragVelocity;
    bool pointerDown, pointerWasDown;

    enum Gesture { Keys, Stick, Click, Drag, Idle }

    public InputMonkey(Runtime runtime, int seed)
    {
        this.runtime = runtime;
        random = new Random(seed);
        runtime.FrameStarting += Act;
    }

    /// <summary>Buttons pressed so far (clicks that reached a button).</summary>
    public int ButtonClicks { get; private set; }

    /// <summary>Gestures started so far.</summary>
    public int Gestures { get; private set; }

    /// <summary>While set, the monkey lets go of everything and does nothing.</summary>
    public bool Resting
    {
        get => resting;
        set
        {
            resting = value;
            if (value) Release();
        }
    }

    bool resting;

    /// <summary>Lets go of everything; the next frame starts a new gesture.</summary>
    public void Release()
    {
        foreach (var key in held) runtime.Input.SetDeviceKey(key, false);
        held.Clear();
        runtime.Input.GamepadStick = Vector2.Zero;
        pointerDown = false;
        framesLeft = 0;
    }

    void Act()
    {
        // headless there is no renderer: lay the UI out as a window of this size would
        runtime.Ui.Layout(Screen);
        if (resting) { }
        else if (--framesLeft <= 0) Begin();
        else Continue();
        var input = runtime.Input;
        input.MousePosition = pointer;
        input.SetMouseButton(0, pointerDown);
        bool wentDown = pointerDown && !pointerWasDown, wentUp = !pointerDown && pointerWasDown;
        runtime.Ui.Pointer(pointer, pointerDown, wentDown, wentUp);
        pointerWasDown = pointerDown;
    }

    void Begin()
    {
        Release();
        Gestures++;
        gesture = Pick();
        switch (gesture)
        {
            case Gesture.Keys:
                framesLeft = random.Next(10, 240);
                int count = random.Next(1, 4);
                for (int i = 0; i < count; i++)
                {
                    // mostly the keys the game reads, now and then any key at all
                    var key = random.Next(5) == 0 ? (KeyCode)random.Next(1, (int)KeyCode.Count) : GameKeys[random.Next(GameKeys.Length)];
                    held.Add(key);
                    runtime.Input.SetDeviceKey(key, true);
                }
                break;
            case Gesture.Stick:
                framesLeft = random.Next(20, 180);
                runtime.Input.GamepadStick = new Vector2(Signed(), Signed());
                break;
            case Gesture.Click:
                framesLeft = random.Next(2, 6);
                pointer = random.Next(4) == 0 ? Anywhere() : ButtonOnScreen() ?? Anywhere();
                pointerDown = true;
                if (runtime.Ui.HitTest(pointer, out _) is Button) ButtonClicks++;
                break;
            case Gesture.Drag:
                framesLeft = random.Next(10, 90);
                pointer = ButtonOnScreen(draggable: true) ?? Anywhere();
                dragVelocity = new Vector2(Signed(), Signed()) * 12f;
                pointerDown = true;
                break;
            default:
                framesLeft = random.Next(10, 60);
                break;
        }
    }

    // clicks most, as a player of the menus would
    Gesture Pick() => random.Next(20) switch
    {
        < 7 => Gesture.Click,
        < 11 => Gesture.Keys,
        < 14 => Gesture.Stick,
        < 17 => Gesture.Drag,
        _ => Gesture.Idle,
    };

    void Continue()
    {
        if (gesture == Gesture.Click && framesLeft == 1) pointerDown = false;
        if (gesture == Gesture.Drag)
        {
            pointer = Vector2.Clamp(pointer + dragVelocity, Vector2.Zero, Screen - Vector2.One);
            if (framesLeft == 1) pointerDown = false;
        }
    }

    /// <summary>The centre of a random element that takes the pointer, or null when there is none.</summary>
    Vector2? ButtonOnScreen(bool draggable = false)
    {
        var items = runtime.Ui.Items;
        if (items.Count == 0) return null;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var centre = items[random.Next(items.Count)].Rect.Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= Screen.X || centre.Y >= Screen.Y) continue;
            var target = runtime.Ui.HitTest(centre, out _);
            if (draggable ? target is IPointerHandler : target is Button) return centre;
        }
        return null;
    }

    Vector2 Anywhere() => new(random.NextSingle() * Screen.X, random.NextSingle() * Screen.Y);

    float Signed() => random.NextSingle() * 2f - 1f;

    public void Dispose()
    {
        runtime.FrameStarting -= Act;
        Release();
    }
}
