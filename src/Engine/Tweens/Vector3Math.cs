/*
 * Supplies component-wise Vector3 arithmetic and straight-line distance as static members, so
 * generic tween code needs no instance.
 */
using System.Numerics;

namespace Engine;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 a, float k) => a * k;

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
