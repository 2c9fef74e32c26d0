/*
 * Tells which request to the audio an AudioCall records.
 */
namespace Engine;

public enum AudioCallKind
{
    PlayOneShot,
    PlayMusic,
    StopMusic,
    StartLoop,
    SetLoop,
    StopLoop,
}
