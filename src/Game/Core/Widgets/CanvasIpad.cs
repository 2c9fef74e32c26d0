using Engine;

namespace Game.Core.Widgets;

/// <summary>Kept for scenes that name it; tablets are fitted by <see cref="CanvasFollowDevice"/>.</summary>
public sealed class CanvasIpad : Component
{
    public CanvasScaler? canvasScaler;

    protected override void Start()
    {
    }
}
