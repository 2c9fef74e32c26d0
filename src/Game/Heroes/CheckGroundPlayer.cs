/*
 * Feeds ground contact into FireController's own fields. Enter and stay both set m_Grounded
 * through Touch, and exit clears it and readies the double jump. The box's shape is handled apart
 * from that, by CheckGround events heard from Start until OnDestroy.
 */
using System.Numerics;

namespace Vexlar;

/// <summary>
/// The hero's foot sensor: a trigger box that reports standing on ground and arms the double jump
/// when the hero leaves it. It narrows while the hero jumps and reaches back behind it on the ground.
/// </summary>
public sealed class CheckGroundPlayer : Component
{
    public FireController? fireController;

    public int m_WhatIsGround;

    public BoxCollider2D? boxCol;

    protected override void Awake() => boxCol ??= GetComponent<BoxCollider2D>();

    protected override void Start() => this.RegisterListener(EventID.CheckGround, OnCheckGround);

    protected override void OnDestroy() => this.RemoveListener(EventID.CheckGround, OnCheckGround);

    /// <summary>
    /// True gives the narrow box, centred; false gives the wide one, shifted back. At unit scale
    /// with no collider offset, the wide box spans -1.65 - 3 = -4.65 to -1.65 + 3 = 1.35. The
    /// height is kept.
    /// </summary>
    public void CheckGround(bool expandCol)
    {
        if (boxCol == null)
        {
            return;
        }

        var height = boxCol.Size.Y;
        if (expandCol)
        {
            boxCol.Size = new Vector2(2.5f, height);
            Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            boxCol.Size = new Vector2(6f, height);
            Transform.LocalPosition = new Vector3(-1.65f, 0f, 0f);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    protected override void OnTriggerStay2D(Collider2D other) => Touch(other);

    /// <summary>
    /// Leaving one of two touching ground colliders clears m_Grounded too; the stay callback of the
    /// other sets it again.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (fireController == null || !IsGround(other))
        {
            return;
        }

        var hero = fireController;
        hero.m_Grounded = false;
        // A pending jump is used up here, once. Walking off an edge has none, so the jump flags
        // stay as they were.
        if (hero.jump)
        {
            hero.isJumping = true;
            hero.isJumpDown = false;
            hero.jump = false;
            hero.onAir = false;
        }

        hero.timeDelayDoubleJump = 0.2f;
        hero.checkDoubleJump = true;
    }

    private void Touch(Collider2D other)
    {
        if (fireController != null && IsGround(other))
        {
            fireController.m_Grounded = true;
        }
    }

    /// <summary>
    /// The mask holds one bit per layer: a mask of 256 accepts layer 8 only, as 1 &lt;&lt; 8 is
    /// 256.
    /// </summary>
    private bool IsGround(Collider2D other) => other != null && (m_WhatIsGround & (1 << other.GameObject.Layer)) != 0;

    private void OnCheckGround(object? sender, object[]? param)
    {
        if (param is { Length: > 0 } && param[0] is bool expand)
        {
            CheckGround(expand);
        }
    }
}
