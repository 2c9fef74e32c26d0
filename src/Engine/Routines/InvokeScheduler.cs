using System.Reflection;

namespace Engine;

/// <summary>Delayed calls by method name on game time. A call never fires in the frame it was asked for.</summary>
public sealed class InvokeScheduler
{
    private readonly EngineHost host;
    // Entries are values, a hole an entry without an owner: asking for a call makes no garbage, and there
    // is room from the start for a busy level's pickups each asking for one.
    private readonly List<Entry> entries = new(64);
    private int holes;

    internal InvokeScheduler(EngineHost host) => this.host = host;

    public int Count => entries.Count - holes;

    internal void Add(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Messages.FindMethod(owner.GetType(), methodName, 0);
        if (method is null)
        {
            host.Log.Once($"invoke:{owner.GetType().FullName}.{methodName}", LogLevel.Error, $"{owner.GetType().Name} has no method '{methodName}' to invoke");
            return;
        }

        entries.Add(new Entry(owner, methodName, method, host.Time.GameTime + MathF.Max(0f, delay), repeatRate, host.Time.FrameCount));
    }

    internal void Cancel(Component owner, string? methodName)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner is not null && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
            {
                Remove(i);
            }
        }
    }

    internal bool IsInvoking(Component owner, string? methodName)
    {
        foreach (var e in entries)
        {
            if (e.Owner is not null && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void Run()
    {
        var now = host.Time.GameTime;
        var frame = host.Time.FrameCount;
        var end = entries.Count;
        for (var i = 0; i < end; i++)
        {
            var e = entries[i];
            if (e.Owner is null || e.AddedFrame >= frame || e.Due > now + 1e-9)
            {
                continue;
            }

            if (e.Rate < 0f)
            {
                Remove(i);
            }
            else
            {
                entries[i] = e with { Due = e.Rate > 0f ? e.Due + e.Rate : now, AddedFrame = e.Rate > 0f ? e.AddedFrame : frame };
            }

            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(e.Owner, e.Name);
            }

            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                host.Log.Exception(ex.InnerException ?? ex, $"invoked {e.Name} of {e.Owner.GetType().Name} on '{e.Owner.Name}'");
            }
            finally
            {
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }
        }

        if (holes > 0)
        {
            entries.RemoveAll(static e => e.Owner is null);
            holes = 0;
        }
    }

    private void Remove(int i)
    {
        // Holes close in the next pass, so index loops over the list stay valid.
        entries[i] = default;
        holes++;
    }

    private readonly record struct Entry(Component Owner, string Name, MethodInfo Method, double Due, float Rate, int AddedFrame);
}
