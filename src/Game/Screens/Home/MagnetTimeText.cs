using Game.Core.Widgets;
using Vexlar;

namespace Game.Screens;

/// <summary>Keeps a magnet-time label current: magnet fly-ins announce themselves with their own event.</summary>
public sealed class MagnetTimeText : Component
{
    public TextData? textData;

    private readonly Action<object?, object[]?> refresh;

    public MagnetTimeText() => refresh = (_, _) => textData?.UpdateData();

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.UpdateMagnetTime, refresh);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.UpdateMagnetTime, refresh);
}
