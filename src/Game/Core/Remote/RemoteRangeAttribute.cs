namespace Vexlar.FirebaseService;

/// <summary>
/// The values a remote number may take (both ends included; every element of an array). A fetched value
/// outside is replaced by the field's default with a warning; waits, prices, rewards and counts carry one.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    public bool Contains(double value) => value >= Min && value <= Max;
}
