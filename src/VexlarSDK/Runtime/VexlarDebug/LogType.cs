namespace VexlarSDK.Runtime.VexlarDebug;

/// <summary>The kinds of line <see cref="VexlarLogger.Log(LogType, object)"/> writes; assert and exception go out as errors.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
