namespace Barnhaul.Engine;

/// <summary>The physics of one runtime (Jitter2 underneath).</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld() { }

    /// <summary>Advances the simulation by one fixed step.</summary>
    internal void Step(float dt) { }

    /// <summary>Delivers trigger and collision callbacks gathered in the last step.</summary>
    internal void DispatchContacts() { }

    public void Dispose() { }
}
