namespace Game.Levels;

/// <summary>
/// Calls bound in the scene file, run once when the level starts: a level's theme set-up (the theme, then
/// the terrain's tile set, then each door's dressing), in the order listed.
/// </summary>
public sealed class StartBinding : Component
{
    public UIEvent onStart = new();

    protected override void Start() => onStart.Invoke();
}
