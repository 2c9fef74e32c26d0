/*
 * The public move flag decides everything here: each frame Update reads it to pick the sprite and
 * the marker the gate steps towards. Without a Rope neither the sprite nor the gate changes.
 */
namespace Game.Levels.Switches;

/// <summary>A gate a light beam holds open: lit, it slides to <see cref="pos2"/> and shows its lit sprite; unlit, it slides back.</summary>
public sealed class RopeMove : Component, ISceneDataCheck
{
    private const float Speed = 1f;

    public GameObject? Rope;
    public Transform? pos1;
    public Transform? pos2;
    public bool move;
    public Sprite? lightActive;
    public Sprite? lighDeactive;
    public SpriteRenderer? spriteRenderer;

    public (string Field, string Problem)? CheckSceneData() =>
        Rope != null && (pos1 == null || pos2 == null) ? (pos1 == null ? "pos1" : "pos2", "a beam gate needs both markers") : null;

    protected override void Start()
    {
        if (Rope != null)
        {
            // Detached markers keep their world places; as children of the gate they would move
            // along with it.
            pos1?.SetParent(null, true);
            pos2?.SetParent(null, true);
        }

        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (Rope == null)
        {
            return;
        }

        var lit = move ? lightActive : lighDeactive;
        // A missing sprite leaves the one shown before.
        if (spriteRenderer != null && lit != null)
        {
            spriteRenderer.sprite = lit;
        }

        // A 0.02 s frame moves the gate at most 0.02 units, and a change of move halfway turns it
        // round from where it is.
        PressFlags.Step(Rope, move ? pos2 : pos1, Speed * Time.DeltaTime);
    }
}
