/*
 * Checks the audio logo ad against a simulated network: first with a fill, through show, pause,
 * resume and close, then without one.
 */
using Game.Monetization;
using Platform.Ads;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class PlayOnMgrTests
{
    [Fact]
    public void The_audio_logo_initialises_with_the_settings_key_and_pauses_and_resumes_with_the_level()
    {
        using var f = new NetworkFixture();
        Assert.Equal("4f2a9e07-b1d3-4c6e-9a52-e8f0c4d7b619", f.PlayOn.YOUR_APP_KEY);
        Assert.NotNull(f.PlayOn.adUnit);
        f.PlayOn.ShowAudioLogoAd(null);
        Assert.True(f.PlayOn.adUnit!.Showing);
        Assert.NotNull(f.Sim.Screen.AudioLogo);

        f.PlayOn.PauseAd();
        Assert.True(AudioAds.Paused);
        // Ten seconds pass while paused to show that the unit neither ends nor closes in that
        // state.
        f.Host.RunFor(10f);
        Assert.True(f.PlayOn.adUnit.Showing);
        f.PlayOn.ResumeAd();
        Assert.False(AudioAds.Paused);
        f.PlayOn.CloseAd();
        Assert.Null(f.Sim.Screen.AudioLogo);
    }

    [Fact]
    public void A_show_without_an_ad_makes_a_fresh_unit_and_shows_nothing()
    {
        using var f = new NetworkFixture(fill: "nofill");
        // The unit is held before the call, since a show that finds no ad replaces the one in
        // adUnit.
        var unit = f.PlayOn.adUnit;
        f.PlayOn.ShowAudioLogoAd(null);
        Assert.NotSame(unit, f.PlayOn.adUnit);
        Assert.Null(f.Sim.Screen.AudioLogo);
    }
}
