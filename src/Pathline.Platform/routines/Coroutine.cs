/*
 * Keeps one routine's state between steps: RoutineRunner records here what the last yield waits
 * on, then reads it to decide when to step the body again.
 */
using System.Collections;

namespace Pathline.Platform.Routines;

/// <summary>A running routine, owned by a behaviour.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { NextFrame, GameTime, RealTime, EndOfFrame, Routine, Load }

    internal readonly Behaviour owner;
    internal readonly IEnumerator body;
    internal Wait wait;
    /// <summary>
    /// Clock time to reach, used only by GameTime and RealTime waits.
    /// </summary>
    internal double until;
    internal Coroutine? inner;
    internal AsyncOperation? load;
    internal int lastStepFrame = -1;

    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }
}
