namespace Engine;

/// <summary>A loaded scene: its name, its place in the build list (-1 when outside it) and a handle.</summary>
public readonly record struct Scene(string Name, int BuildIndex, int Handle)
{
    public bool IsValid => Handle != 0;
}
