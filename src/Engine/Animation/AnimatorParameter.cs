namespace Engine;

/// <summary>A named value that transitions test; bools and triggers are stored as 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);
