using System.Collections;

namespace Engine;

/// <summary>
/// A routine a component runs over and over: an optional step, two waits, then a call (an enemy's attack
/// rhythm, the pause between two moves). Its body and handle are kept, so starting it again allocates
/// nothing; started again from its own call, it goes round once more. Like a routine started by name, it
/// stops with <see cref="Component.StopCoroutine(string)"/> and <see cref="Component.StopAllCoroutines"/>.
/// </summary>
public sealed class DelayedCall(Component owner, string methodName, Action call, Action? atStart = null) : IEnumerator
{
    private Coroutine? run;
    private float first;
    private float second;
    private int step;
    private bool twoWaits;
    private bool calling;
    private bool again;

    public object? Current { get; private set; }

    /// <summary>Waits <paramref name="firstWait"/>, then <paramref name="secondWait"/> game seconds, then calls.</summary>
    public void Start(float firstWait, float secondWait) => Begin(firstWait, secondWait, true);

    /// <summary>Waits <paramref name="wait"/> game seconds, then calls: the frame a single wait ends, not one later.</summary>
    public void Start(float wait) => Begin(wait, 0f, false);

    private void Begin(float firstWait, float secondWait, bool both)
    {
        if (calling)
        {
            // Restarted from its own call: the same run goes round again.
            first = firstWait;
            second = secondWait;
            twoWaits = both;
            again = true;
            return;
        }

        var routines = owner.GameObject.Host.Routines;
        if (run is { IsDone: false })
        {
            // Still waiting: a second run alongside, as two plain starts give.
            routines.Start(owner, Fresh(firstWait, secondWait, both), methodName);
            return;
        }

        first = firstWait;
        second = secondWait;
        twoWaits = both;
        step = 0;
        run = routines.Start(owner, this, methodName, run);
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                atStart?.Invoke();
                step = twoWaits ? 1 : 2;
                Current = WaitForSeconds.Of(first);
                return true;
            case 1:
                step = 2;
                Current = WaitForSeconds.Of(second);
                return true;
            case 2:
                step = 3;
                again = false;
                calling = true;
                try
                {
                    call();
                }
                finally
                {
                    calling = false;
                }

                if (again)
                {
                    again = false;
                    step = 0;
                    return MoveNext();
                }

                Current = null;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => step = 0;

    private IEnumerator Fresh(float firstWait, float secondWait, bool both)
    {
        atStart?.Invoke();
        yield return WaitForSeconds.Of(firstWait);
        if (both)
        {
            yield return WaitForSeconds.Of(secondWait);
        }

        call();
    }
}
