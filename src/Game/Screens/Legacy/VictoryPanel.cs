using Engine;

namespace Game.Screens.Legacy;

/// <summary>A scene marker of the older menu set with no behaviour of its own.</summary>
public sealed class VictoryPanel : Component
{
}
