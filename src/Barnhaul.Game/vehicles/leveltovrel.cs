/*
 * Prepares the level picked by `remainder` in two steps. Awake switches on that entry of
 * `ActiveLevels` and moves the first player object to the start place with the same index; Start
 * then registers the instance and writes the matching mission text. `remainder` therefore has to
 * be set before Awake runs. `showStatment` and `playSound` act only when called.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Switches on one level set-up (`remainder`), puts the player on its start place and shows its statement.</summary>
public sealed class leveltovrel : Behaviour
{
    public GameManager? game;
    /// <summary>
    /// Assigned in Start, so code that runs during Awake can't count on finding this object here.
    /// </summary>
    public static leveltovrel? Inatance { get => RunState.Current.leveltovrel; set => RunState.Current.leveltovrel = value; }
    public GameObject[] ActiveLevels = [];
    public UIText? textStatment;
    public UIText? textScore;
    public UIText? texttarget;
    public AudioClip? clip;
    public GameObject? camera_1;
    public GameObject? mainCamera;
    public GameObject? controls;
    public GameObject? cutsceneobj;
    public GameObject[] Playerpos = [];
    public GameObject[] fpsplayer = [];
    public int remainder;
    public int totalenemies;
    public bool change;
    public bool totalcheck;

    public override void Awake()
    {
        totalcheck = true;
        // a set-up index the scene does not have selects nothing rather than failing the scene
        if (remainder >= 0 && remainder < ActiveLevels.Length) ActiveLevels[remainder]?.SetActive(true);
        // Checked apart from the level object: without a start place the level is still switched
        // on and the player stays where it was.
        if (fpsplayer.Length > 0 && fpsplayer[0] != null && remainder >= 0 && remainder < Playerpos.Length && Playerpos[remainder] != null)
        {
            fpsplayer[0].Transform.Position = Playerpos[remainder].Transform.Position;
            fpsplayer[0].Transform.Rotation = Playerpos[remainder].Transform.Rotation;
        }
    }

    public override void Start()
    {
        totalcheck = true;
        // Overwrites a value assigned to the field beforehand.
        cutsceneobj = GameObject.FindWithTag(TriggerZone.CutsceneTag);
        Inatance = this;
        change = false;
        // For example, 7 gives the terrorists text, while 11 or -1 gives null and the label keeps
        // its text.
        var text = remainder switch
        {
            0 => "Use sniper mirror to zoom in and out and kill all enemies!!!",
            1 => "Touch and slide the screen to aim and kill the enemy!!!",
            2 => "You play as a dangerous agent on a task to kill the Enemies!!!",
            >= 3 and <= 10 => "Go & kill the terrorists in the enemies zone!!!",
            _ => null,
        };
        if (text != null && textStatment != null) textStatment.Text = text;
    }

    /// <summary>
    /// Goes by its argument, not `remainder`, and replaces the text Start wrote to the same label;
    /// 15 or more, or a negative number, changes nothing.
    /// </summary>
    public void showStatment(int currentLevel)
    {
        var text = currentLevel switch
        {
            >= 0 and <= 4 => "Perform stunts and park your car in the truck trailer with open doors.",
            >= 5 and <= 9 => "Perform 360 degree flips from flip ramp and park car in the truck trailer.",
            >= 10 and <= 14 => "Race Along the truck trailer and do change you lane by crossing under the truck trailer when it is in the air.Avoid Hitting with drums .  ",
            _ => null,
        };
        if (text != null && textStatment != null) textStatment.Text = text;
    }

    public void playSound()
    {
        // The source must sit on this same object; without it or a clip, the call is silent.
        var source = GetComponent<AudioSource>();
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
