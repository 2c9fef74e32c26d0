using System.Numerics;

namespace Game.Enemies.Bosses;

public sealed partial class Boss_02
{
    /// <summary>A roar that fills the empty summon points, then the stun.</summary>
    public void Summon()
    {
        SetAnimation(anim_Attack1, false, 1f, () =>
        {
            SpawnMissing();
            SetAnimation(anim_Stun, false, 1f, () =>
            {
                BeginStun();

                Audio?.Shot("Boss_Stun");
                SetAnimation(anim_StunLoop, true, 1f, null);
            });
        });
    }

    /// <summary>Fills only the points whose minion is gone or hidden; an empty template list summons nothing.</summary>
    public void SpawnMissing()
    {
        if (ObjEnemy.Length == 0)
        {
            Log.WarningOnce("boss2-no-minions:" + Name, $"{Name}: no minion templates to summon; the summon is skipped");
            return;
        }

        if (IsMissing(enemy1))
        {
            enemy1 = SpawnAt(transSpawEnemy1, noti1, nameof(SetDelayShowNoti1)) ?? enemy1;
        }

        if (IsMissing(enemy2))
        {
            enemy2 = SpawnAt(transSpawEnemy2, noti2, nameof(SetDelayShowNoti2)) ?? enemy2;
        }
    }

    private GameObject? SpawnAt(Transform? point, GameObject? noti, string hideNoti)
    {
        if (point == null)
        {
            return null;
        }

        var index = Random.Range(0, ObjEnemy.Length);
        var template = ObjEnemy[index];
        if (template == null)
        {
            Log.WarningOnce("boss2-minion-null:" + Name + index, $"{Name}: minion template {index} is missing");
            return null;
        }

        var minion = Instantiate(template, point.Position, 0f);
        if (noti != null)
        {
            noti.Transform.Position = new Vector3(point.Position.X, -0.2f, 0f);
            noti.SetActive(true);
            Invoke(hideNoti, 1.5f);
        }

        BossLinks.HoldMinion(minion, jumper: index == 0, 2);
        return minion;
    }

    public void SetDelayShowNoti1() => Hide(noti1);

    public void SetDelayShowNoti2() => Hide(noti2);

    private static void Hide(GameObject? go)
    {
        if (go != null)
        {
            go.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (CountDownStun())
        {
            takeDameByPlayer = false;
            Hide(stunObj);
            PlayAnimEndStun();
        }
    }

    public void PlayAnimEndStun()
    {
        Hide(stunObj);
        SetAnimation(anim_StunHit, false, 1f, () =>
        {
            takeDameByPlayer = true;
            StartScream();
        });
    }

    /// <summary>Hits count once the fight is on; a hit while it still patrols only flashes and starts the fight.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (isDefeated)
        {
            return;
        }

        if (takeDameByPlayer)
        {
            var stunned = _timeCountDown > 0f;
            base.TakeDameByPlayer(_value);
            if (stunned && !isDefeated)
            {
                _timeCountDown = 0f;
                PlayAnimEndStun();
            }
        }
        else if (moveNomal)
        {
            PlayEffTakeDame();
            StartFight();
        }
    }
}
