/*
 * Supplies plain float arithmetic to value tweens; Distance is absolute, so 5 to 2 measures 3.
 */
namespace Engine;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float a, float k) => a * k;

    public static float Distance(float a, float b) => MathF.Abs(b - a);
}
