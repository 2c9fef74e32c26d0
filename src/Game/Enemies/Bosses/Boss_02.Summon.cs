namespace Game.Enemies.Bosses;

public sealed partial class Boss_02
{
    /// <summary>A roar that fills the empty summon points, then the stun.</summary>
    public void Summon()
    {
        SetAnimation(anim_Attack1, false, 1f, roared ??= Roared);
    }

    private void Roared()
    {
        SpawnMissing();
        SetAnimation(anim_Stun, false, 1f, reeled ??= Reeled);
    }

    private void Reeled() => StunWithMarker(anim_StunLoop);

    /// <summary>Fills only the points whose minion is gone or hidden; an empty template list summons nothing.</summary>
    public void SpawnMissing()
    {
        if (ObjEnemy.Length == 0)
        {
            Log.WarningOnce("boss2-no-minions:" + Name, $"{Name}: no minion templates to summon; the summon is skipped");
            return;
        }

        BossSummon.Fill(this, ObjEnemy, ref enemy1, transSpawEnemy1, noti1, nameof(SetDelayShowNoti1), minions);
        BossSummon.Fill(this, ObjEnemy, ref enemy2, transSpawEnemy2, noti2, nameof(SetDelayShowNoti2), minions);
    }

    public void SetDelayShowNoti1() => BossSummon.Hide(noti1);

    public void SetDelayShowNoti2() => BossSummon.Hide(noti2);

    protected override void Update()
    {
        if (CountDownStun())
        {
            takeDameByPlayer = false;
            BossSummon.Hide(stunObj);
            PlayAnimEndStun();
        }
    }

    public override void PlayAnimEndStun()
    {
        BossSummon.Hide(stunObj);
        SetAnimation(anim_StunHit, false, 1f, gotUp ??= GotUp);
    }

    private void GotUp()
    {
        takeDameByPlayer = true;
        StartScream();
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
