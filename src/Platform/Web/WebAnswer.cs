namespace Platform;

/// <summary>What the stand-in answers a request: the outcome, the status code, the error text and the body.</summary>
internal readonly record struct WebAnswer(WebResult Result, long Code, string? Error, byte[]? Data);
