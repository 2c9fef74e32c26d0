namespace VexlarSDK.Runtime.Core;

/// <summary>The gate that would run work once the remote service is ready; in this build it never does.</summary>
public static class FirebaseInstance
{
    public static bool _isInitializing;

    public static readonly UIEvent OnInitSuccessEvent = new();

    public static bool HasInstance => true;

    public static void TryCall(Action onInitSuccess)
    {
    }
}
