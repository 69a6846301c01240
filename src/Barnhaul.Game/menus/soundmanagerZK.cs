using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Plays the button click on its audio source.</summary>
public sealed class soundmanagerZK : Behaviour
{
    public AudioSource? _audiosource;
    public AudioClip? _btnsound;

    public void btnclicksound()
    {
        if (_audiosource == null) return;
        _audiosource.Clip = _btnsound;
        _audiosource.Play();
    }
}
