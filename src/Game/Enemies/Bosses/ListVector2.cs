using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>One fire-rain pattern of boss 7: a point per fire ball.</summary>
[Serializable]
public sealed class ListVector2
{
    public List<Vector2> listVector2 = [];
}
