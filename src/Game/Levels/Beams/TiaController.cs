namespace Game.Levels.Beams;

/// <summary>
/// A mirror's control: its local x (from the middle of its groove) times <see cref="angle"/>, within ±45, is the
/// angle the mirror eases toward; a second mirror, left where it was placed, turns twice as far.
/// </summary>
public sealed class TiaController : Component, ISceneDataCheck
{
    private const float MaxAngle = 45f;

    public float x;
    public float angle;
    public Transform? guong;
    public Transform? guong2;

    public (string Field, string Problem)? CheckSceneData() => guong == null ? ("guong", "a mirror control needs its mirror") : null;

    protected override void Start() => guong2?.SetParent(null, true);

    protected override void Update()
    {
        x = Math.Clamp(Transform.LocalPosition.X * angle, -MaxAngle, MaxAngle);
        var t = Time.DeltaTime;
        guong!.Rotation = Mathf.LerpAngle(guong.Rotation, x, t);
        if (guong2 != null)
        {
            guong2.Rotation = Mathf.LerpAngle(guong2.Rotation, 2f * x, t);
        }
    }
}
