namespace Engine;

/// <summary>One recorded request to the audio. Value is the fade time for music calls and the volume otherwise; Loop is the loop handle.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Name, float Value, float Pitch, int Loop);
