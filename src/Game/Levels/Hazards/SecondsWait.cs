namespace Game.Levels.Hazards;

/// <summary>
/// One reusable wait for a routine that pauses for the same seconds every cycle, so a hazard that loops
/// all level long makes no garbage for its pauses; a changed value gets a new wait.
/// </summary>
public sealed class SecondsWait
{
    private WaitForSeconds? wait;

    public WaitForSeconds For(float seconds) =>
        wait is { } w && w.Seconds.Equals(seconds) ? w : wait = new WaitForSeconds(seconds);
}
