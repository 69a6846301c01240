using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The rhinos' five skins: re-applied on the first frame from `horse1cl` (first set) and
/// `horse1cl2` (second set); the colour buttons skin the set chosen by `HLevel` (1 or 2) and store it.
/// </summary>
public sealed class materialschangeshorse : Behaviour
{
    public Material[] _materialh1 = [];
    public Material[] _materialh2 = [];
    public Material[] _materialh3 = [];
    public Material[] _materialh4 = [];
    public Material[] _materialh5 = [];
    public MeshRenderer[] _horse = [];
    public MeshRenderer[] _horse2 = [];

    public override void Start()
    {
        int a = Prefs.GetInt(PrefKeys.horse1cl), b = Prefs.GetInt(PrefKeys.horse1cl2);
        for (int n = 1; n <= 5; n++)
        {
            if (a == n) Dress(_horse, n);
            if (b == n) Dress(_horse2, n);
        }
    }

    public void firstmaterial() => Choose(1);
    public void secondmaterial() => Choose(2);
    public void thirdmaterial() => Choose(3);
    public void fourmaterial() => Choose(4);
    public void fivematerial() => Choose(5);

    void Choose(int skin)
    {
        int level = Prefs.GetInt(PrefKeys.HLevel);
        if (level == 1)
        {
            Dress(_horse, skin);
            Prefs.SetInt(PrefKeys.horse1cl, skin);
        }
        else if (level == 2)
        {
            Dress(_horse2, skin);
            Prefs.SetInt(PrefKeys.horse1cl2, skin);
        }
    }

    void Dress(MeshRenderer[] set, int skin)
    {
        var materials = skin switch { 1 => _materialh1, 2 => _materialh2, 3 => _materialh3, 4 => _materialh4, _ => _materialh5 };
        for (int i = 0; i < 2 && i < set.Length; i++)
            if (set[i] != null) set[i].Materials = materials;
    }
}
