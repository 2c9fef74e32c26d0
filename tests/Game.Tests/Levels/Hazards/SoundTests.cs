/*
 * Checks when the laser's hum and an ambient sound switch their audio sources on and off. Each
 * test moves the object in or out of view, or changes the effects volume or time scale, then runs
 * two frames before reading the source's state.
 */
using System.Numerics;
using Game.Levels.Hazards;
using Game.Tests.Enemies;
using Quenlit;

namespace Game.Tests.Levels.Hazards;

[Collection("GameScenes")]
public class SoundTests
{
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 0.5f, false)]
    public void The_laser_hums_on_coming_into_sight_only_at_full_effects_and_normal_speed(float sfx, float timeScale, bool hums)
    {
        using var f = new EnemyFixture("""{ "template": "Laser", "name": "Laser", "position": [60, 0.5], "rotation": 90 }""", heroX: -3f);
        var hum = f.Find<SoundLaser>("Laser/Beam");
        f.Frames(2);
        Assert.False(hum.audioSource!.Enabled);

        AudioManager.Instance.ChangeSFXVolume(sfx);
        Time.TimeScale = timeScale;
        // The component sits on the Beam child, so the parent is moved to bring the whole laser
        // into view.
        hum.Transform.Parent!.Position = new Vector3(2f, 0.5f, 0f);
        f.Frames(2);
        Assert.Equal(hums, hum.audioSource.Enabled);

        // Normal speed is restored first, so leaving the view is what must silence the hum.
        Time.TimeScale = 1f;
        hum.Transform.Parent.Position = new Vector3(60f, 0.5f, 0f);
        f.Frames(2);
        Assert.False(hum.audioSource.Enabled);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0f, false)]
    public void An_ambient_sound_plays_while_in_sight_and_effects_are_not_off(float sfx, bool plays)
    {
        using var f = new EnemyFixture("""{ "template": "AmbientSound", "name": "Drips", "position": [2, 2] }""", heroX: -3f);
        var pan = f.Find<PanAudio>("Drips");
        // Any volume above zero will do here: 0.3 plays, whereas the laser stays silent at 0.5.
        AudioManager.Instance.ChangeSFXVolume(sfx);
        f.Frames(2);
        Assert.True(pan.isVisible);
        Assert.Equal(plays, pan.audioSource!.Enabled);
        pan.Transform.Position = new Vector3(60f, 2f, 0f);
        f.Frames(2);
        Assert.False(pan.audioSource.Enabled);
    }
}
