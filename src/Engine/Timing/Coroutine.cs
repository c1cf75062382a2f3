using System.Collections;

namespace BottleShoot.Engine;

/// <summary>A running routine; yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly MonoBehaviour owner;
    internal readonly IEnumerator routine;
    internal bool done;
    internal double resumeAtScaled = double.NegativeInfinity;
    internal double resumeAtReal = double.NegativeInfinity;
    internal object? waitingOn;
    internal int steppedFrame = -1;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    public bool isDone => done;
}
