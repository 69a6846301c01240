using System.Numerics;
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
    public bool forward;
    public bool backward;
    public bool left;
    public bool right;
    public bool stop;
    public float axis;
    public int countgifts;
    public Animator? Person;
    public Rigidbody? rb;

    public override void Start()
    {
        Person = GetComponent<Animator>();
        rb = GetComponent<Rigidbody>();
    }

    public override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        float vertical = Input.GetAxis("Vertical"), horizontal = Input.GetAxis("Horizontal");
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var ahead = Vector3.Transform(Vector3.UnitZ, rotation) * (moveSpeed * dt);
        bool moved = false, turned = false;

        if (vertical < 0f || backward)
        {
            position -= ahead;
            moved = true;
            Flags(walk: false, back: true);
        }
        if (vertical > 0f || forward)
        {
            position += ahead;
            moved = true;
            Flags(walk: true, back: false);
        }
        // crossed as in the other controllers: the scene wires each button to the flag of the other name
        if (horizontal < 0f || Input.GetKeyDown(KeyCode.A) || right)
        {
            rotation = AnimalMotion.Turned(rotation, -turnSpeed * dt);
            turned = true;
            Person?.SetBool("walk", true);
        }
        if (horizontal > 0f || Input.GetKeyDown(KeyCode.D) || left)
        {
            rotation = AnimalMotion.Turned(rotation, turnSpeed * dt);
            turned = true;
            Person?.SetBool("walk", true);
        }
        if (vertical == 0f && Input.GetAxis("run") <= 0f) Flags(walk: false, back: false);
        if (moved || turned) AnimalMotion.MoveTo(rb, Transform, position);
        if (turned) AnimalMotion.TurnTo(rb, Transform, rotation);
    }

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
