namespace Platform;

/// <summary>How the device reaches the network, as its facts report it.</summary>
public enum Connectivity
{
    None = 0,
    Carrier = 1,
    LocalArea = 2,
}
