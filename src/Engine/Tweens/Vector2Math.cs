/*
 * Supplies component-wise Vector2 arithmetic and straight-line distance as static members, so
 * generic tween code needs no instance.
 */
using System.Numerics;

namespace Engine;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 a, float k) => a * k;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
