namespace Game.Levels.Hazards;

/// <summary>
/// Two spike columns on one rhythm. Both legs are timed by the first column's points, so a second
/// column with farther points covers more ground in the same time: it moves faster.
/// </summary>
public sealed class TwoColumnSpikeController : SpikeColumnLoop
{
    public GameObject? column1;
    public GameObject? column2;
    public Transform? pos1Column1;
    public Transform? pos2Column1;
    public Transform? pos1Column2;
    public Transform? pos2Column2;

    protected override (Transform? From, Transform? To) TimingPoints => (pos1Column1, pos2Column1);

    protected override void PlaceAtRest()
    {
        Place(column1, pos1Column1);
        Place(column2, pos1Column2);
    }

    protected override void TweenColumns(bool thrust, float seconds, Ease ease)
    {
        TweenColumn(0, column1, thrust ? pos2Column1 : pos1Column1, seconds, ease);
        TweenColumn(1, column2, thrust ? pos2Column2 : pos1Column2, seconds, ease);
    }

    protected override (string Field, string Problem)? CheckColumns() =>
        NeedPoints(column1, pos1Column1, "pos1Column1", pos2Column1, "pos2Column1")

        // The second column is timed by the first one's points, so it needs them as well as its own.
        ?? (column2 == null ? null : NeedPoints(column2, pos1Column1, "pos1Column1", pos2Column1, "pos2Column1"))
        ?? NeedPoints(column2, pos1Column2, "pos1Column2", pos2Column2, "pos2Column2");
}
