namespace Zembrane;

/// <summary>A marker of the older web promotion helpers; it has no behaviour.</summary>
public sealed class OpenUrls : Component
{
}
