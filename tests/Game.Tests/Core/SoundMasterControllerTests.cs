/*
 * Tests SoundMasterController in a map scene that holds two of them: the first stays as Instance
 * and the second disappears with its whole object. Settings that are missing get stored with
 * defaults, a stored one is kept, and the sound setting decides whether the click plays.
 */
using Pathmere;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class SoundMasterControllerTests
{
    private const string Scene = """
        { "objects": [
          { "id": "map", "name": "MapSound", "components": [
            { "type": "AudioSource" },
            { "type": "SoundMasterController", "aSclick": "@map", "menuClick": "Click" } ] },
          { "name": "Second", "components": [ { "type": "SoundMasterController" } ] }
        ] }
        """;

    /// <summary>
    /// With nothing stored, sound defaults to 1 and one click is played; a stored 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    public void The_map_click_plays_when_sound_is_on_and_the_switches_are_stored(int? storedSound, int clicks)
    {
        using var t = new GameTestHost();
        if (storedSound is { } s)
        {
            t.Host.Prefs.SetInt("mk_soundon", s);
        }

        t.Host.Scenes.Register("Map", Scene);
        t.Host.Scenes.LoadScene("Map");
        t.Host.RunFrame(1f / 60f);
        var controller = SoundMasterController.Instance!;
        Assert.Equal("MapSound", controller.GameObject.Name);
        Assert.Null(GameObject.Find("Second"));
        Assert.Equal(1, t.Host.Prefs.GetInt("mk_musicon"));
        Assert.Equal(1f, t.Host.Prefs.GetFloat("mk_volume"));
        Assert.Equal(storedSound ?? 1, t.Host.Prefs.GetInt("mk_soundon"));

        var called = 0;
        controller.StartCoroutine(controller.PlayClip(0f, controller.menuClick, () => called++));
        t.Host.RunFor(0.2f);
        var device = (NullAudioDevice)t.Host.Audio;
        Assert.Equal(clicks, device.Calls.Count(c => c.Kind == AudioCallKind.PlayOneShot && c.Name == "Click"));
        // The callback depends on the clip: with sound off it is not called either, so a caller
        // cannot count on it to continue.
        Assert.Equal(clicks, called);
    }
}
