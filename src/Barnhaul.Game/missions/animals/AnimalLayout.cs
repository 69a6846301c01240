namespace Barnhaul.Game;

/// <summary>
/// Where the parts of a built animal sit among its children, so that missions and zones can reach them
/// by index. Every animal from <see cref="AnimalBuilder.Build"/> has these children:
/// <code>
/// index  child        what it is
///   0    Collider     the solid body collider (a BoxCollider, enabled; reach it as Collider),
///                     tagged "animal"; the sheep has its Model here and its Collider at 1
///   1    Model        the jointed, animated model (see AnimalRig)
///   2    Marker       a glowing ring round the animal, inactive until a mission shows it
///   3    CarryPoint   top of the back: where a sling or hook takes hold
///   4    HeadPoint    in front of the face
///   5    TailPoint    behind the rump
///   6    CollarPoint  at the throat, where a lead is tied
///   7    CamPoint     a point over the withers for the animal camera to follow
/// </code>
/// The deer's CamPoint is child 4 instead, its HeadPoint, TailPoint and CollarPoint following at 5 to 7.
/// Built with the tag "animal1", the Collider child stays untagged and carries one child of its own,
/// "Sensor", tagged "animal1", with a trigger collider of the same size: zones that meet an "animal1"
/// find the animal two levels up.
/// </summary>
public static class AnimalLayout
{
    public const string Tag = "animal", Tag1 = "animal1";

    public const int Marker = 2, CarryPoint = 3;

    /// <summary>Index of the child carrying the body collider.</summary>
    public static int Collider(AnimalKind kind) => kind == AnimalKind.Sheep ? 1 : 0;

    /// <summary>Index of the animated model.</summary>
    public static int Model(AnimalKind kind) => kind == AnimalKind.Sheep ? 0 : 1;

    /// <summary>Index of the camera point.</summary>
    public static int CamPoint(AnimalKind kind) => kind == AnimalKind.Deer ? 4 : 7;
}
