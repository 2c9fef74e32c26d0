namespace Engine;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback at a time.</summary>
internal readonly record struct SequenceItem(float Time, int Order, Tween? Tween, Action? Callback);
