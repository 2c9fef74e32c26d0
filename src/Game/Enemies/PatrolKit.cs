namespace Game.Enemies;

/// <summary>The walk between two ends that the patrollers share.</summary>
internal static class PatrolKit
{
    /// <summary>Places the patroller at its start end; false (and hidden) for a gem enemy whose gem is taken.</summary>
    public static bool Begin(Component enemy, bool isEnemyGem, Transform? start)
    {
        if (EnemyKit.HiddenAsGem(isEnemyGem, enemy.GameObject))
        {
            return false;
        }

        if (start != null)
        {
            enemy.Transform.Position = start.Position;
        }

        return true;
    }

    /// <summary>
    /// One leg at a steady speed toward the end (or back to the start); <paramref name="arrived"/> follows. The
    /// leg before's tween is played again when it is still alive (a patrol walks for the whole level), so the
    /// caller keeps it and passes the same <paramref name="arrived"/> each time.
    /// </summary>
    public static Tweener Leg(Transform self, Tweener? previous, Transform start, Transform end, bool toEnd, float speed, Action arrived)
    {
        var to = toEnd ? end.Position : start.Position;
        return previous.PlayAgainTo(to, speed)
            ? previous!
            : self.TweenMove(to, speed).SetSpeedBased().SetEase(Ease.Linear).SetAutoKill(false).OnComplete(arrived);
    }

    /// <summary>Turns the patroller along its leg; <paramref name="artFacesLarger"/> tells which way the art looks.</summary>
    public static void Face(Transform self, Transform start, Transform end, bool toEnd, bool artFacesLarger)
    {
        var towardLarger = toEnd ? end.Position.X > start.Position.X : end.Position.X < start.Position.X;
        var s = self.LocalScale;
        self.LocalScale = s with { X = towardLarger == artFacesLarger ? MathF.Abs(s.X) : -MathF.Abs(s.X) };
    }
}
