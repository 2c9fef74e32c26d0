namespace Game.Tests;

/// <summary>
/// What every scene fixture offers over its host: the host itself, playing on for a while or until a
/// condition holds, and the sounds played. Disposing the fixture disposes the host it owns.
/// </summary>
public abstract class SceneFixture : IDisposable
{
    private readonly bool ownsHost;

    protected SceneFixture(GameTestHost test, bool ownsHost = true)
    {
        Test = test;
        this.ownsHost = ownsHost;
    }

    public GameTestHost Test { get; }

    public EngineHost Host => Test.Host;

    public NullAudioDevice Audio => Test.Audio;

    public int Shots(string name) => Test.Shots(name);

    /// <summary>Plays on for that many seconds of game time, a 60th of a second a frame.</summary>
    public void Run(float seconds) => Host.RunFor(seconds, GameTestHost.Frame);

    public void Dispose()
    {
        OnDispose();
        if (ownsHost)
        {
            Test.Dispose();
        }
    }

    /// <summary>Undoes what the fixture hooked outside its host, before the host goes.</summary>
    protected virtual void OnDispose()
    {
    }
}
