namespace Game.Monetization;

/// <summary>The attribution service a build uses.</summary>
public enum MMPType
{
    None = 0,
    Appsflyer = 1,
    Adjust = 2,
    Singular = 3,
}
