using System.Numerics;
using Vexlar;

namespace Game.Levels.Terrain;

/// <summary>
/// One portal of a pair: a hero walking into it the portal's way, or a box it pushes in, comes out at the
/// partner. A portal that has just received something takes nothing more and sends nothing back for 0.4 s
/// or until the hero steps out of it.
/// </summary>
public sealed class TeleportItem : Component, ISceneDataCheck
{
    public TeleportItem? teleportItem2;
    public Transform? playerTran;
    public Transform? boxTran;
    public bool moveToLeft;
    public bool justRecivePlayer;
    public float forceBox;

    public (string Field, string Problem)? CheckSceneData() =>
        teleportItem2 == null ? ("teleportItem2", "a portal needs its partner")
        : teleportItem2 == this ? ("teleportItem2", "a portal cannot be its own partner")
        : playerTran == null ? ("playerTran", "a portal needs the spot where it puts the hero")
        : boxTran == null ? ("boxTran", "a portal needs the spot where it puts a box")
        : null;

    private static float MoveSpeed => FireController.TryGetInstance()?.GetMoveSpeed() ?? 0f;

    protected override void OnTriggerEnter2D(Collider2D other) => Send(other);

    protected override void OnTriggerStay2D(Collider2D other) => Send(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag == "Player")
        {
            justRecivePlayer = false;
        }
    }

    // Nothing passes while the hero stands still, not even a box.
    private void Send(Collider2D other)
    {
        if (MoveSpeed == 0f || teleportItem2 == null)
        {
            return;
        }

        var tag = other.GameObject.Tag;
        if (tag.Contains("box", StringComparison.Ordinal))
        {
            teleportItem2.RecivePlayer(other.Transform, false, false);
        }

        if (tag == "Player" && !justRecivePlayer)
        {
            teleportItem2.RecivePlayer(other.Transform, true, moveToLeft);
        }
    }

    public void RecivePlayer(Transform player, bool isPlayer, bool isLeft)
    {
        if (justRecivePlayer)
        {
            return;
        }

        if (isPlayer)
        {
            var speed = MoveSpeed;
            if (isLeft ? speed >= 0f : speed <= 0f)
            {
                return;
            }

            justRecivePlayer = true;
            if (player.GetComponent<Rigidbody2D>() is { } heroBody)
            {
                heroBody.Velocity = Vector2.Zero;
            }

            player.Position = playerTran != null ? playerTran.Position : Transform.Position;
            Invoke("SetCheck", 0.4f);
            return;
        }

        if (GetComponent<BoxCollider2D>() is { } own)
        {
            own.Enabled = false;
        }

        player.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(moveToLeft ? forceBox : -forceBox, 0f));
        justRecivePlayer = true;
        player.Position = boxTran != null ? boxTran.Position : Transform.Position;
        Invoke("SetCheckBox", 0.5f);
        Invoke("SetCheck", 0.4f);
    }

    public void SetCheck() => justRecivePlayer = false;

    public void SetCheckBox()
    {
        if (GetComponent<BoxCollider2D>() is { } own)
        {
            own.Enabled = true;
        }
    }
}
