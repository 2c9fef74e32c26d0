/*
 * Runs looping voices as Raylib music streams, each known to the caller by the number StartVoice
 * returned. SetVoice and StopVoice ignore numbers that are not playing. Pausing and the regular
 * Update calls that keep the streams fed work on the same voices table.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

public sealed unsafe partial class RaylibAudioOutput
{
    public int StartVoice(string key, float volume, float pitch)
    {
        if (!clips.TryGetValue(key, out var clip))
        {
            return 0;
        }

        Music music;
        if (clip.File is { } file)
        {
            music = Raylib.LoadMusicStream(file);
        }
        else
        {
            // Encoded for the clip's first voice and reused by later ones; native memory stays
            // put, unlike a managed array, and Release frees it.
            if (clip.Wav == null)
            {
                var bytes = Pcm.EncodeWav(clip.Samples!, SampleRate);
                clip.Wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(clip.Wav, bytes.Length));
                clip.WavSize = bytes.Length;
            }

            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            music = Raylib.LoadMusicStreamFromMemory(type, clip.Wav, clip.WavSize);
        }

        if (!Raylib.IsMusicValid(music))
        {
            return 0;
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
        // A voice started during a pause is held at once, and SetPaused(false) resumes it with the
        // others.
        if (paused)
        {
            Raylib.PauseMusicStream(music);
        }

        // The first number is 1, which leaves 0 to mean that nothing started.
        voices[++nextVoice] = music;
        return nextVoice;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (voices.TryGetValue(voice, out var music))
        {
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
        }
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }
}
