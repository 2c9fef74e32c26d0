using Vexlar;

namespace Game.Core;

/// <summary>A scene singleton kept for scenes that place it; it has no members of its own.</summary>
public sealed class VexlarSceneManager : SingletonBehaviour<VexlarSceneManager>
{
}
