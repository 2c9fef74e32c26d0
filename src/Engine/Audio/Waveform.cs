/*
 * Picks the oscillator formula in Synth.Render, where Noise takes the default arm.
 */
namespace Engine;

public enum Waveform
{
    Square,
    Saw,
    Sine,
    Triangle,
    Noise,
}
