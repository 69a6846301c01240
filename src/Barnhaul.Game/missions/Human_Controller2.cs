namespace Barnhaul.Game;

/// <summary>The animal controller without the lion option whose idle button also silences the animal.</summary>
public class Human_Controller2 : AnimalClipController
{
    public override void up()
    {
        base.up();
        if (_audiosource != null) _audiosource.Enabled = false;
    }
}
