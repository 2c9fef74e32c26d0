using System.Numerics;
using Engine;

namespace Pathmere;

/// <summary>
/// The player marker over the map's active button: it turns upside down (by the shortest way) while its button
/// is in the canvas's top half, counter-rotates its mask, and wobbles.
/// </summary>
public abstract class MapMarker : Component
{
    public Image? playerImage;
    public RectTransform? maskRect;
    public bool rotate = true;
    public bool flip = true;
    public RectTransform? Group;
    public LevelButton? activeButton;
    public Canvas? mainCanvas;
    public float groupAngleZ;
    public bool topHalf;

    protected override void Update()
    {
        if (MapController.Instance is not { } map)
        {
            return;
        }

        activeButton = map.ActiveButton;
        mainCanvas ??= map.parentCanvas;
        Group ??= Transform as RectTransform;
        if (activeButton == null || mainCanvas == null || Group == null)
        {
            return;
        }

        Group.anchoredPosition = Place(activeButton, mainCanvas);
        Step(Time.DeltaTime, Time.GameTime);
    }

    /// <summary>One frame's turn: toward 180 in the top half, else 0, then the wobble or the flat angle.</summary>
    public void Step(float dt, float time)
    {
        if (Group == null)
        {
            return;
        }

        topHalf = flip && Group.anchoredPosition.Y > 0f;
        var target = topHalf ? 180f : 0f;
        groupAngleZ += DeltaAngle(groupAngleZ, target) * Math.Min(2f * dt, 1f);
        if (maskRect != null)
        {
            maskRect.LocalRotation = -Group.LocalRotation;
        }

        Group.LocalRotation = rotate ? groupAngleZ + (5f * MathF.Sin(2f * time)) : target;
    }

    /// <summary>The shortest signed turn from one angle to another, in degrees (-180 to 180).</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }

    /// <summary>The button's place in the canvas's centred space.</summary>
    protected abstract Vector2 Place(LevelButton button, Canvas canvas);

    protected static Vector2 CanvasCentred(LevelButton button, Canvas canvas)
    {
        var p = button.Transform.Position;
        return canvas.RootRect?.WorldToLocal(new Vector2(p.X, p.Y)) ?? Vector2.Zero;
    }
}
