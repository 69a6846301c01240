/*
 * Turns held buttons into fixed-step movement. The button methods latch direction flags, which
 * FixedUpdate hands to AnimalMotion before setting the animator and stepping with the components
 * Start looked up. A latched direction lasts until its opposite or _upstate clears it.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The older animal controller: drives an animator's "walk" and "back" flags, takes its direction from
/// four held buttons as well as the joystick, turns at any sideways deflection and has no sounds.
/// </summary>
public class Human_Controller : Behaviour
{
    public float moveSpeed;
    public float turnSpeed;
    /// <summary>
    /// Keeps the time turned so far, so it must not be readonly: Share would then update a copy.
    /// </summary>
    TurnEase turnEase;
    public bool forward;
    public bool backward;
    public bool left;
    public bool right;
    public bool stop;
    public float axis;
    public int countgifts;
    public Animator? Person;
    public Rigidbody? rb;
    BoxCollider? body;

    public override void Start()
    {
        Person = GetComponent<Animator>();
        rb = GetComponent<Rigidbody>();
        body = AnimalBlocking.BodyOf(Transform);
    }

    public override void FixedUpdate()
    {
        var walk = AnimalMotion.Read(0f, forward, backward, left, right);
        if (walk.Back) Flags(walk: false, back: true);
        if (walk.Ahead) Flags(walk: true, back: false);
        if (walk.Turns) Person?.SetBool("walk", true);
        if (Input.GetAxis("Vertical") == 0f && Input.GetAxis("run") <= 0f) Flags(walk: false, back: false);
        // Share advances its timer at each call, so it is called once per step; after 0.3 s of
        // turning it gives 0.35 + 0.65 * 0.5 = 0.675 of turnSpeed.
        AnimalMotion.Step(walk, rb, body, Transform, moveSpeed, turnSpeed * turnEase.Share(walk.Turns));
    }

    /// <summary>
    /// Leaves left and right as they are, so a walk and a turn can combine.
    /// </summary>
    public void _forwad()
    {
        forward = true;
        backward = false;
        stop = true;
    }

    public void _backward()
    {
        forward = false;
        backward = true;
        Person?.SetBool("walk", true);
        stop = true;
    }

    public void _left()
    {
        left = true;
        right = false;
        Person?.SetBool("walk", true);
        stop = true;
    }

    public void _right()
    {
        left = false;
        right = true;
        Person?.SetBool("walk", true);
        stop = true;
    }

    /// <summary>
    /// Drops both direction pairs, so a latched turn ends with the walk.
    /// </summary>
    public void _upstate()
    {
        Flags(walk: false, back: false);
        stop = forward = backward = left = right = false;
    }

    void Flags(bool walk, bool back)
    {
        if (Person == null) return;
        Person.SetBool("back", back);
        Person.SetBool("walk", walk);
    }
}
