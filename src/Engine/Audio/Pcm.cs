/*
 * Converts float samples to 16-bit integers, either as a plain array or as the body of a complete
 * WAV file built in memory. Both methods clamp to -1..1 and scale by 32767, so the same input
 * gives the same sample values.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Sample format helpers: 16-bit conversion and an in-memory mono WAV file.</summary>
public static class Pcm
{
    public static short[] ToInt16(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // 1 becomes 32767 and -1 becomes -32767; without the clamp, louder samples would not
            // fit a short. Halves round to even, so 0.5 gives 16384.
            result[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return result;
    }

    /// <summary>A 16-bit mono PCM WAV file of the samples.</summary>
    public static byte[] EncodeWav(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int header = 44;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[header + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, a size
        // of 236 and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second, at 2 bytes for each mono sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var v = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(header + (i * 2))..], v);
        }

        return bytes;
    }
}
