using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>A collectable star: pays 10 into `star` 1.5 s after the player picks it up and becomes the respawn point.</summary>
public sealed class StarParticles : Behaviour
{
    public const int Value = 10;

    public GameObject? particles;
    public UIText? startext;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != TriggerZone.PlayerTag) return;
        GameObject.SetActive(false);
        SoundCues.Play(GameSounds.Star, 0.7f);
        var respawn = RespawnPositions.instance;
        if (respawn != null)
        {
            respawn.SpawnPoint = Transform;
            respawn.btn?.SetActive(true);
        }
        particles?.SetActive(true);
        Invoke(nameof(checkparticles), 1.5f);
    }

    // Switching the star off cancels a payment still pending.
    public override void OnDisable() => CancelInvoke();

    public void checkparticles()
    {
        int stars = Prefs.GetInt(PrefKeys.star) + Value;
        Prefs.SetInt(PrefKeys.star, stars);
        if (startext != null) startext.Text = stars.ToString(CultureInfo.InvariantCulture);
        particles?.SetActive(false);
    }
}
