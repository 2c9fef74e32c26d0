namespace Engine;

/// <summary>Fills a frame's raw input from real devices (the window backend); headless runs have none.</summary>
public interface IInputDevice
{
    void Read(RawInput raw);
}
