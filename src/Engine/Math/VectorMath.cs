/*
 * Extends the System.Numerics vectors with component swaps, movement, smoothing and angle helpers.
 * Interpolation and smoothing defer to Mathf for clamping and the spring itself, and angles go in
 * and out as degrees, converted at each trigonometric call. Nothing is stored here; SmoothDamp's
 * state lives in the caller's velocity.
 */
using System.Numerics;

namespace Engine;

/// <summary>Vector helpers over System.Numerics, in the engine's 2D conventions (z is depth only).</summary>
public static class VectorMath
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        // Steps along the straight line, not per axis: from the origin towards (3, 4) by 1 gives
        // (0.6, 0.8). The zero test prevents a division by zero when maxDistance is negative.
        return dist <= maxDistance || dist == 0f ? target : current + (delta / dist * maxDistance);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        return dist <= maxDistance || dist == 0f ? target : current + (delta / dist * maxDistance);
    }

    /// <summary>
    /// Vector3.Lerp does not limit t itself, so it is clamped here to stay between a and b.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Runs a separate spring on each axis, so maxSpeed limits each component rather than the
    /// vector's length. Pass the same velocity variable back on every call.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        var result = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, maxSpeed, deltaTime));
        // Hands the updated speeds back; without this each call would start again from the old
        // velocity.
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>
    /// Steps by Time.DeltaTime with no speed limit, so call it once per frame for each velocity.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, Time.DeltaTime);

    public static Vector2 Normalized(this Vector2 v)
    {
        var len = v.Length();
        // Vectors this short return zero, since dividing by a zero length would give NaN. Callers
        // must expect a result that is not unit length.
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalized(this Vector3 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    /// <summary>Unit vector of an angle in degrees (0 = +x, counter-clockwise).</summary>
    public static Vector2 FromAngle(float degrees) =>
        new(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));

    /// <summary>Angle in degrees of a direction, in (-180, 180].</summary>
    public static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg;

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float AngleBetween(Vector2 from, Vector2 to)
    {
        // One root of the product gives both lengths multiplied together, so the inputs need not
        // be normalized.
        var denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the ratio just past 1, where Acos returns NaN.
        var dot = Mathf.Clamp(Vector2.Dot(from, to) / denom, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Positive degrees turn counter-clockwise: (1, 0) by 90 gives about (0, 1).
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
