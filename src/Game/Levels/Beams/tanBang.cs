/*
 * While tanbang is set, Update widens the water sprite each frame until it reaches the width that
 * Start stored in waterSize. Start must run before the first melting frame, because it finds the
 * sprite and collapses it to zero width.
 */
namespace Game.Levels.Beams;

/// <summary>Ice a red beam melts: its puddle widens 0.07 a frame to its full width, then the ice goes for good.</summary>
public sealed class tanBang : Component, ISceneDataCheck
{
    private const float GrowthPerFrame = 0.07f;

    public float waterSize;
    public SpriteRenderer? waterSprite;
    public GameObject? water;
    public float snowScaleMax;
    public bool tanbang;

    public (string Field, string Problem)? CheckSceneData() =>
        water == null ? ("water", "meltable ice needs its water")
        : water.GetComponentInChildren<SpriteRenderer>(true) == null ? ("water", "the ice's water has no sprite")
        : null;

    public void tan(bool b) => tanbang = b;

    protected override void Start()
    {
        waterSprite = water!.GetComponentInChildren<SpriteRenderer>(true)!;
        var size = waterSprite.DrawSize;
        // The target is read before the next line sets the width to 0.
        waterSize = size.X;
        waterSprite.size = size with { X = 0f };
    }

    protected override void Update()
    {
        if (!tanbang)
        {
            return;
        }

        water!.SetActive(true);
        var size = waterSprite!.size;
        size.X += GrowthPerFrame;
        waterSprite.size = size;
        // The last step may overshoot: a full width of 0.2 is passed at 0.21 on the third frame.
        if (size.X >= waterSize)
        {
            tanbang = false;
            if (GetComponent<Collider2D>() is { } own)
            {
                own.Enabled = false;
            }

            GameObject.SetActive(false);
        }
    }
}
