/*
 * Handles what the ice hero touches: platforms it rides, snow that stops its jump, boxes it stands
 * on, and triggers such as fire, water and the key. Riding means becoming a child of the platform;
 * it starts on entering or staying in contact and ends on leaving. Standing is judged from the
 * contact points, which must lie under the feet within FeetSlack. The staying contacts also
 * refresh hs, a point just above the last firm footing.
 */
using System.Numerics;
using Game.Levels.Terrain;

namespace Vexlar;

public sealed partial class IceController
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var tag = collision.GameObject.Tag;
        if (collision.Enabled && tag != "box" && StandingAtBegin(collision) && !NoRide(tag))
        {
            Transform.SetParent(collision.Transform, true);
        }

        SnowAndBox(collision, tag);
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        var tag = collision.GameObject.Tag;
        // Comes before the early return, because a box must still ground the hero although it is
        // never ridden.
        SnowAndBox(collision, tag);
        if (!collision.Enabled || tag is "box" or "Fire" or "black" or "Gif")
        {
            return;
        }

        // The rig's feet are its origin, so a standing contact lies at the origin's height: "below" has the
        // same tenth of slack as the standing test at the start of a contact.
        var y = Transform.Position.Y + FeetSlack;
        var n = collision.ContactCount;
        var first = collision.GetContact(0);
        var one = n == 1 && first.Point.Y < y;
        // Two contacts at one height, as under a flat base, count only when the hero is not rising
        // faster than 0.1.
        var two = n == 2 && first.Point.Y == collision.GetContact(1).Point.Y && first.Point.Y < y && m_Rigidbody2D.VelocityY <= 0.1f;
        if (!one && !two)
        {
            return;
        }

        // Vanishing ice is no place to come back to.
        if (collision.GameObject.GetComponent<iceBienMat>() == null)
        {
            // One unit above the contact: a touch at (4, 2) stores (4, 3).
            hs = new Vector3(first.Point.X, first.Point.Y + 1f, 0f);
        }

        // The two-contact case has had its speed tested already; a single one must also not be a
        // wall, whose normal points straight sideways.
        var ride = two || (m_Rigidbody2D.VelocityY <= 0.1f && MathF.Abs(first.Normal.X) != 1f);
        // The parent test avoids attaching again on every step of the same contact.
        if (ride && !NoRide(tag) && Transform.Parent != collision.Transform)
        {
            Transform.SetParent(collision.Transform, true);
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        var tag = collision.GameObject.Tag;
        // A PlatformMove always lets go, even if the hero's parent is something else by then.
        if (Transform.Parent == collision.Transform || tag == "PlatformMove")
        {
            Transform.SetParent(null, true);
        }

        if (tag is "snow" or "freeze")
        {
            canJump = true;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.GameObject.Tag)
        {
            case "Fire":
            case "black":
                // Keeps a second deadly trigger from starting the death again.
                if (!isDead)
                {
                    CharacterDead();
                }

                break;
            case "watter":
                // In the water the hero is drawn on a lower layer, and its jump is given back even
                // if snow took it.
                SetSorting("Default", -5);
                canJump = true;
                break;
            case "KeyIce":
                hasKey = true;
                break;
            case "Jet":
                // The jet ends the jump and the landing lock, so neither state plays on.
                isJumping = false;
                isJumpDown = false;
                break;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag == "watter")
        {
            // The front layer returns half a second after leaving the water; the string must match
            // the method's name.
            Invoke("SetOrderOnExit", 0.5f);
        }
    }

    public void SetOrderOnExit() => SetSorting("Ground", 1000);

    /// <summary>
    /// With the feet at 2.0, a contact at 2.05 counts as below them and one at 2.2 does not.
    /// </summary>
    private const float FeetSlack = 0.1f;

    private static bool NoRide(string tag) => tag is "snow" or "watter" or "Finish";

    private void SnowAndBox(Collision2D collision, string tag)
    {
        if (tag is "snow" or "freeze")
        {
            canJump = false;
        }

        // Only a single contact under the feet grounds the hero, so pushing a box from the side
        // does not.
        if (tag == "box" && collision.ContactCount == 1 && collision.GetContact(0).Point.Y < Transform.Position.Y + FeetSlack)
        {
            m_Grounded = true;
        }
    }

    // One contact under the feet that is not a wall, or two at one height under them.
    private bool StandingAtBegin(Collision2D collision)
    {
        var top = Transform.Position.Y + FeetSlack;
        if (collision.ContactCount == 1)
        {
            var c = collision.GetContact(0);
            // A sideways normal of exactly 1 or -1 is a wall, which gives no footing however low
            // it is touched.
            return c.Point.Y < top && MathF.Abs(c.Normal.X) != 1f;
        }

        return collision.ContactCount == 2 && collision.GetContact(0).Point.Y == collision.GetContact(1).Point.Y && collision.GetContact(0).Point.Y < top;
    }

    private void SetSorting(string layer, int order)
    {
        if (meshRenderer != null)
        {
            meshRenderer.sortingLayerName = layer;
            meshRenderer.sortingOrder = order;
        }
    }
}
