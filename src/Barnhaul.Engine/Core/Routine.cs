using System.Collections;

namespace Barnhaul.Engine;

/// <summary>A running step-wise routine; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null, null) { Done = true };

    internal readonly Behaviour? Owner;
    internal readonly string? MethodName;
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal WaitKind Wait;
    internal double WaitUntil;
    internal int WaitFrame;
    internal Routine? WaitingFor;

    internal Routine(Behaviour? owner, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
    }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool Done { get; internal set; }
}

internal enum WaitKind { NextFrame, Scaled, Realtime, FixedStep, EndOfFrame, Routine }
