namespace Engine;

/// <summary>A copy of a skeleton's bone poses and slot tints, for blending one animation into another.</summary>
internal sealed class PoseBuffer
{
    private float[] x = [];
    private float[] y = [];
    private float[] rotation = [];
    private float[] scaleX = [];
    private float[] scaleY = [];
    private Color[] colors = [];

    /// <summary>Makes room for a skeleton of this size ahead, so that its first blend in play makes none.</summary>
    public void Reserve(int bones, int slots)
    {
        if (x.Length != bones)
        {
            x = new float[bones];
            y = new float[bones];
            rotation = new float[bones];
            scaleX = new float[bones];
            scaleY = new float[bones];
        }

        if (colors.Length != slots)
        {
            colors = new Color[slots];
        }
    }

    public void Capture(Skeleton s)
    {
        var bones = s.Bones;
        Reserve(bones.Length, s.Slots.Length);

        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            x[i] = b.X;
            y[i] = b.Y;
            rotation[i] = b.Rotation;
            scaleX[i] = b.ScaleX;
            scaleY[i] = b.ScaleY;
        }

        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = s.Slots[i].Color;
        }
    }

    public void Restore(Skeleton s) => BlendInto(s, 0f);

    /// <summary>Sets the skeleton to this pose blended towards its current one by <paramref name="alpha"/> (0 = this pose).</summary>
    public void BlendInto(Skeleton s, float alpha)
    {
        var bones = s.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            b.X = x[i] + ((b.X - x[i]) * alpha);
            b.Y = y[i] + ((b.Y - y[i]) * alpha);
            b.Rotation = rotation[i] + (Mathf.DeltaAngle(rotation[i], b.Rotation) * alpha);
            b.ScaleX = scaleX[i] + ((b.ScaleX - scaleX[i]) * alpha);
            b.ScaleY = scaleY[i] + ((b.ScaleY - scaleY[i]) * alpha);
        }

        for (var i = 0; i < colors.Length; i++)
        {
            s.Slots[i].Color = Color.Lerp(colors[i], s.Slots[i].Color, alpha);
        }
    }
}
