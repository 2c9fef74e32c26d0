/*
 * Formats one log line: seconds, lowercase level, then the text.
 */
namespace Engine;

public readonly record struct LogEntry(double Time, LogLevel Level, string Text)
{
    public override string ToString() => $"{Logger.FormatTime(Time)} {Level.ToString().ToLowerInvariant()} {Text}";
}
