using System.Collections;
using Brickway.Engine.Core;

namespace Brickway.Engine.Routines;

/// <summary>A running step-wise routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal enum Wait { None, NextFrame, Seconds, Realtime, Fixed, EndOfFrame, Until, While, Child }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal Wait Kind;
    internal long Stamp;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Child;
    internal List<Coroutine>? Waiters;
    internal int Slot = -1;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
