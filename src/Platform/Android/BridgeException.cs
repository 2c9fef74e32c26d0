namespace Platform.Android;

/// <summary>A failed call across the Android bridge: an unknown class, method, field or proxy method.</summary>
public sealed class BridgeException(string message) : Exception(message);
