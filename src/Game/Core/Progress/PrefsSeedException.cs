namespace Game.Core;

/// <summary>A prefs seed file that cannot be stored; the message is one line naming the file and the key.</summary>
public sealed class PrefsSeedException(string message) : Exception(message);
