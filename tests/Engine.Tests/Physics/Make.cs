/*
 * Creates positioned GameObjects with box colliders, with or without a Rigidbody2D, and advances
 * an EngineHost by a given number of physics steps.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class Make
{
    /// <summary>
    /// No Rigidbody2D is added, so the collider stays where its transform is and acts as static
    /// scenery.
    /// </summary>
    public static BoxCollider2D StaticBox(string name, Vector2 position, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Size goes to the collider and not to the transform, whose scale is untouched, so a test can
    /// scale or flip the body afterwards.
    /// </summary>
    public static Rigidbody2D Body(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        go.AddComponent<BoxCollider2D>().Size = size;
        return rb;
    }

    /// <summary>Runs physics steps one frame each (0.02 s frames give exactly one step).</summary>
    public static void Steps(this EngineHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame(0.02f);
        }
    }
}
