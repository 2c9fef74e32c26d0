using Engine;

namespace Game.Core.Widgets;

/// <summary>A selectable kept for scenes that name it.</summary>
public sealed class testScrollview : Selectable
{
    public void btn()
    {
    }
}
