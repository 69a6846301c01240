using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The scene's respawn point, set by the last star picked up; the revive button moves the player there.</summary>
public sealed class RespawnPositions : Behaviour
{
    public static RespawnPositions? instance { get => RunState.Current.RespawnPositions; set => RunState.Current.RespawnPositions = value; }

    public GameObject? player;
    public GameObject? btn;
    public Transform? SpawnPoint;

    // An instance left over from a scene that has been unloaded does not count.
    public override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void revive()
    {
        if (SpawnPoint == null || player == null) return;
        player.Transform.Position = SpawnPoint.Position;
        player.Transform.Rotation = SpawnPoint.Rotation;
    }
}
