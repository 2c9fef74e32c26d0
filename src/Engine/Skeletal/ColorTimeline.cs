/*
 * Writes a slot's tint from its colour keys, replacing the current tint rather than multiplying
 * it.
 */
namespace Engine;

/// <summary>A slot's tint, keyed as whole colours.</summary>
public sealed class ColorTimeline : Timeline
{
    private readonly Color[] colors;

    internal ColorTimeline(int slot, float[] times, bool[] stepped, Color[] colors)
        : base(times, stepped)
    {
        Slot = slot;
        this.colors = colors;
    }

    public int Slot { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (!Locate(time, out var k, out var f))
        {
            return;
        }

        // At a fraction of 0 only key k is read, so k may be the last one.
        skeleton.Slots[Slot].Color = f > 0f ? Color.Lerp(colors[k], colors[k + 1], f) : colors[k];
    }
}
