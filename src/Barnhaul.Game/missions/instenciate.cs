using Barnhaul.Engine;

namespace Barnhaul.Game;

// The scenes know this component by its all-lower-case name.
#pragma warning disable CS8981
/// <summary>Places one free-standing copy of an environment template where it stands, on its first frame.</summary>
public class instenciate : Behaviour
#pragma warning restore CS8981
{
    public GameObject? env;

    public override void Start()
    {
        if (env == null)
        {
            Log.Warning($"{this}: no template to place.");
            return;
        }
        GameObject.Instantiate(env, Transform.Position, Transform.Rotation);
    }
}
