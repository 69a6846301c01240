namespace Barnhaul.Engine;

/// <summary>
/// An asynchronous scene load. Progress rises to 0.9 while the scene "loads"; with
/// <see cref="AllowSceneActivation"/> the scene replaces the current one at the end of a frame,
/// then <see cref="IsDone"/> is true and progress is 1.
/// </summary>
public sealed class AsyncOperation
{
    internal readonly int BuildIndex;
    internal double Elapsed;

    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}
