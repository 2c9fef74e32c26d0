namespace Game.Levels.Hazards;

/// <summary>A spike column that thrusts from its rest point to its thrust point and back on a rhythm.</summary>
public sealed class ColumnSpikeController : SpikeColumnLoop
{
    public GameObject? column1;
    public Transform? pos1Column;
    public Transform? pos2Column;

    protected override (Transform? From, Transform? To) TimingPoints => (pos1Column, pos2Column);

    protected override void PlaceAtRest() => Place(column1, pos1Column);

    protected override void TweenColumns(bool thrust, float seconds, Ease ease) => TweenColumn(0, column1, thrust ? pos2Column : pos1Column, seconds, ease);

    protected override (string Field, string Problem)? CheckColumns() => NeedPoints(column1, pos1Column, "pos1Column", pos2Column, "pos2Column");
}
