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

    public void Capture(Skeleton s)
    {
        var bones = s.Bones;
        if (x.Length != bones.Length)
        {
            x = new float[bones.Length];
            y = new float[bones.Length];
            rotation = new float[bones.Length];
            scaleX = new float[bones.Length];
            scaleY = new float[bones.Length];
        }

        if (colors.Length != s.Slots.Length)
        {
            colors = new Color[s.Slots.Length];
        }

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
