namespace Barnhaul.Engine;

/// <summary>Hears when a transform it watches goes from read to possibly moved.</summary>
internal interface IMoveListener
{
    /// <summary>Called once per change from clean to dirty: until the transform is read again, further moves say nothing.</summary>
    void Moved(Transform transform);
}
