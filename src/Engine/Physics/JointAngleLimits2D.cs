namespace Engine;

/// <summary>The range a hinge may turn through, in degrees.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
