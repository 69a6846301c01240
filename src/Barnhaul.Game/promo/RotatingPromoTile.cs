using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A promotion tile that shows one icon at a time on its own image, moves on to the next icon every
/// 2.5 s of game time and opens the store page of the icon on screen when tapped. The index
/// <c>IconNum</c> is stored and shared by every tile, so the rotation carries on across screens and runs.
/// </summary>
public abstract class RotatingPromoTile : Behaviour
{
    public const float ChangeSeconds = 2.5f;

    public Texture2D?[] Icons = [];
    public string[] IconURLs = [];
    public int TotalIcons;
    public string LinkToOpen = "";

    public override void Start()
    {
        // hidden offline, yet it keeps the shared rotation going
        if (Application.InternetReachability == NetworkReachability.NotReachable) GameObject.SetActive(false);
        TotalIcons = Icons.Length;
        Show();
        Invoke(nameof(ChangeIcon), ChangeSeconds);
    }

    public void ChangeIcon()
    {
        int n = Prefs.GetInt(PrefKeys.IconNum);
        Prefs.SetInt(PrefKeys.IconNum, n < TotalIcons - 1 ? n + 1 : 0);
        Show();
        Invoke(nameof(ChangeIcon), ChangeSeconds);
    }

    public void OpenCrossPromoLink()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable) Application.OpenURL(LinkToOpen);
    }

    // Tiles with fewer icons than another tile share its index: they show it wrapped round their own.
    void Show()
    {
        if (Icons.Length == 0) return;
        int n = Prefs.GetInt(PrefKeys.IconNum) % Icons.Length;
        if (n < 0) n += Icons.Length;
        var image = GetComponent<Image>();
        if (image != null) image.Texture = Icons[n];
        LinkToOpen = n < IconURLs.Length ? IconURLs[n] : "";
    }
}
