namespace Vexlar;

/// <summary>Leans the jump smoke against the run each time the pool hands it out.</summary>
public sealed class SmokeJump1 : Component
{
    public Transform? jump_1;

    protected override void OnEnable()
    {
        if (jump_1 == null)
        {
            return;
        }

        var axis = Input.GetAxisRaw("Horizontal");
        jump_1.LocalRotation = axis >= 1f ? -20f : axis <= -1f ? 20f : 0f;
    }
}
