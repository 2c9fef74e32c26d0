using System.Numerics;
using Game.Core;

namespace Game.Levels.Hazards;

/// <summary>Drops an enemy from above once a hero passes: it falls at 2 units a second until its own landing removes it.</summary>
public sealed class TriggerEF : Component
{
    public const float FallSpeed = 2f;

    public static TriggerEF? TEF;

    public bool fall;
    public GameObject? enemyFall1;

    static TriggerEF() => StaticState.Register(() => TEF = null);

    protected override void Awake() => TEF = this;

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag is "Player" or "PlayerIce")
        {
            fall = true;
        }
    }

    protected override void Update()
    {
        if (fall && enemyFall1 != null)
        {
            enemyFall1.Transform.Position -= new Vector3(0f, FallSpeed * Time.DeltaTime, 0f);
        }
    }
}
