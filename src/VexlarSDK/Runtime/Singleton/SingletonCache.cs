namespace VexlarSDK.Runtime.Singleton;

internal static class SingletonCache
{
    /// <summary>A cached instance counts only while it lives in the host running on this thread (tests run many hosts).</summary>
    public static bool IsAlive(Component? instance) =>
        instance != null && ReferenceEquals(instance.GameObject.Host, EngineHost.CurrentOrNull);
}
