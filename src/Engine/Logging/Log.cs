/*
 * Passes each call to the logger chosen by Current, so code can log without holding a host, even
 * before one exists.
 */
namespace Engine;

/// <summary>The current host's log; falls back to the console when no host runs on this thread.</summary>
public static class Log
{
    /// <summary>
    /// One instance shared by all callers that have no current host.
    /// </summary>
    private static readonly Logger Fallback = new();

    /// <summary>
    /// Evaluated per call, so messages move to a host's log as soon as that host becomes current.
    /// </summary>
    public static Logger Current => EngineHost.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string text) => Current.Info(text);

    public static void Warning(string text) => Current.Warning(text);

    public static void Error(string text) => Current.Error(text);

    public static void Exception(Exception e, string? context = null) => Current.Exception(e, context);

    public static void WarningOnce(string key, string text) => Current.Once(key, LogLevel.Warning, text);

    public static void InfoOnce(string key, string text) => Current.Once(key, LogLevel.Info, text);

    public static void ErrorOnce(string key, string text) => Current.Once(key, LogLevel.Error, text);
}
