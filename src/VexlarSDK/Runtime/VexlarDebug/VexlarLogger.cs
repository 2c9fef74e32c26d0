namespace VexlarSDK.Runtime.VexlarDebug;

/// <summary>
/// The SDK's log: info and warning lines carry <see cref="Prefix"/>, errors and the plain forms do not.
/// Colours are accepted for callers that pass them; the engine log has none.
/// </summary>
public static class VexlarLogger
{
    public const string Prefix = "VEXLAR SDK: ";

    public static void LogColor(Color color, string? message) => Engine.Log.Info(Prefix + GetColorString(color, message));

    public static void LogColor(string color, string? message) => Engine.Log.Info(Prefix + GetColorString(color, message));

    public static void LogColor(Color color, object?[]? objects) => Engine.Log.Info(Prefix + GetColorString(color, Join(objects)));

    public static void LogColor(string color, object?[]? objects) => Engine.Log.Info(Prefix + GetColorString(color, Join(objects)));

    // The SDK's own lines are a few fixed texts: each is joined to the prefix once.
    public static void LogInfo(string? message) => Engine.Log.Info(Platform.TextCache.Join(Prefix, message ?? string.Empty));

    public static void LogInfo(object? data) => Engine.Log.Info(Prefix + data);

    public static void LogDebug(string? message) => Engine.Log.Info(Platform.TextCache.Join(Prefix, message ?? string.Empty));

    public static void Log(object? message) => Engine.Log.Info(message?.ToString() ?? string.Empty);

    public static void Log(object?[]? objects) => Engine.Log.Info(Join(objects));

    public static void Log(LogType type, object? message)
    {
        var text = message?.ToString() ?? string.Empty;
        switch (type)
        {
            case LogType.Warning:
                Engine.Log.Warning(text);
                break;
            case LogType.Log:
                Engine.Log.Info(text);
                break;
            default:
                Engine.Log.Error(text);
                break;
        }
    }

    public static void LogWarning(string? message) => Engine.Log.Warning(Prefix + message);

    public static void LogWarning(object?[]? objects) => Engine.Log.Warning(Prefix + Join(objects));

    public static void LogError(string? message) => Engine.Log.Error(message ?? string.Empty);

    public static void LogError(object?[]? objects) => Engine.Log.Error(Join(objects));

    private static string Join(object?[]? objects) => objects is null ? string.Empty : string.Join(' ', objects.Select(o => o?.ToString() ?? string.Empty));

    private static string GetColorString(Color color, string? message) => message ?? string.Empty;

    private static string GetColorString(string color, string? message) => message ?? string.Empty;
}
