namespace Engine;

/// <summary>
/// One line of a music loop: an instrument and its steps, separated by spaces. A step is a note
/// ("C4", "F#3", "Bb5"), "x" for the instrument's own pitch (drums), "." for a rest or "-" to hold the previous note.
/// </summary>
public sealed record MusicVoice(SynthParams Instrument, string Notes, float Volume = 1f);
