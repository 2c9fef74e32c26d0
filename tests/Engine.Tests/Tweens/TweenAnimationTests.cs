/*
 * Checks the tween component that scenes declare in JSON: automatic play, delay, restart, pause
 * and preparing ahead. The first tests load the shared Scene and watch one object's scale or
 * position as time is stepped. The last one runs each story twice through Show, with and without
 * Prepare, and requires the same scale on each frame. Preparing may therefore change when the
 * tween is built, but not what is seen.
 */
namespace Engine.Tests.Tweens;

public class TweenAnimationTests
{
    /// <summary>
    /// Badge leaves out autoPlay and is expected to start by itself; Idle turns it off and must
    /// wait for Play.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Badge", "scale": [1, 1], "components": [
            { "type": "TweenAnimation", "animationType": "Scale", "endValue": [2, 2, 1],
              "duration": 0.5, "delay": 0.25, "ease": "Linear" } ] },
          { "name": "Idle", "components": [
            { "type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, 1, 0],
              "duration": 1, "autoPlay": false } ] }
        ] }
        """;

    [Fact]
    public void A_scene_tween_plays_after_its_delay_and_restarts_with_a_new_delay()
    {
        using var host = TestHost.WithScene(Scene);
        var badge = GameObject.Find("Badge")!;
        var anim = badge.GetComponent<TweenAnimation>()!;

        host.RunFor(0.25f);
        Assert.Equal(1f, badge.Transform.LocalScale.X, 3);
        // This reaches 0.8 s, just past the 0.25 s delay plus the 0.5 s tween.
        host.RunFor(0.55f);
        Assert.Equal(2f, badge.Transform.LocalScale.X);
        Assert.NotNull(anim.Tween);

        // Restart must read the changed delay and put the start scale back at once. The scale then
        // holds at 1 through 0.9 s and is at its end by 1.6 s, after 1 + 0.5 s.
        anim.delay = 1f;
        anim.Restart();
        Assert.Equal(1f, badge.Transform.LocalScale.X);
        host.RunFor(0.9f);
        Assert.Equal(1f, badge.Transform.LocalScale.X);
        host.RunFor(0.7f);
        Assert.Equal(2f, badge.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tween_that_does_not_auto_play_waits_for_play_and_pauses()
    {
        using var host = TestHost.WithScene(Scene);
        var idle = GameObject.Find("Idle")!;
        var anim = idle.GetComponent<TweenAnimation>()!;
        host.RunFor(0.5f);
        Assert.Equal(0f, idle.Transform.LocalPosition.Y);

        anim.Play();
        host.RunFor(0.5f);
        anim.Pause();
        var y = idle.Transform.LocalPosition.Y;
        Assert.InRange(y, 0.1f, 0.99f);
        host.RunFor(0.5f);
        Assert.Equal(y, idle.Transform.LocalPosition.Y);
        Assert.False(anim.IsPlaying);
    }

    /// <summary>A tween made ahead for an object first shown in play must play, frame by frame, as the one its start makes.</summary>
    [Theory]
    [InlineData("shown, plays by itself")]
    [InlineData("shown and restarted at once")]
    [InlineData("played before it is shown")]
    [InlineData("its tweens killed, then restarted twice")]
    public void A_prepared_tween_plays_as_one_made_when_its_object_is_first_shown(string story)
    {
        // The lists are compared float for float, so a shift of a single frame fails the test.
        Assert.Equal(Show(story, prepare: false), Show(story, prepare: true));
    }

    private static List<float> Show(string story, bool prepare)
    {
        const string scene = """
            { "objects": [
              { "name": "Pop", "active": false, "scale": [1, 1], "components": [
                { "type": "TweenAnimation", "animationType": "Scale", "endValue": [2, 2, 1],
                  "duration": 0.3, "delay": 0.1, "ease": "Linear", "autoPlay": true } ] },
              { "name": "Press", "active": false, "scale": [1, 1], "components": [
                { "type": "TweenAnimation", "animationType": "Scale", "endValue": [3, 3, 1],
                  "duration": 0.2, "ease": "Linear", "autoPlay": false } ] }
            ] }
            """;
        using var host = TestHost.WithScene(scene);
        // Only Pop plays by itself; the other stories drive Press by hand, so an automatic start
        // cannot blur the result.
        var name = story == "shown, plays by itself" ? "Pop" : "Press";
        // Both objects start inactive, so the search has to include inactive ones.
        var anim = EngineObject.FindObjectsOfType<TweenAnimation>(includeInactive: true).Single(a => a.Name == name);
        var go = anim.GameObject;
        if (prepare)
        {
            anim.Prepare();
        }

        // Time passes while the object is hidden. A prepared tween that advanced here would be
        // ahead of one made on showing.
        host.RunFor(0.2f);
        switch (story)
        {
            case "shown, plays by itself":
                go.SetActive(true);
                break;
            case "shown and restarted at once":
                go.SetActive(true);
                // The delay changes after Prepare has run, so the restart must not keep the one
                // the tween was prepared with.
                anim.delay = 0.05f;
                anim.Restart();
                break;
            case "played before it is shown":
                anim.Play();
                // One frame passes between Play and showing, so both runs must treat a play
                // request on a hidden object alike.
                host.RunFrame(1f / 60f);
                go.SetActive(true);
                break;
            case "its tweens killed, then restarted twice":
                go.SetActive(true);
                // The kill also ends a prepared tween, so the first restart has to work without
                // it. The second comes 0.1 s later, halfway through the 0.2 s tween.
                go.Transform.KillTweens();
                anim.Restart();
                host.RunFor(0.1f);
                anim.Restart();
                break;
        }

        var scales = new List<float>();
        // 40 frames are about 0.67 s, enough for the longest story, Pop's 0.1 s delay and 0.3 s
        // tween.
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame(1f / 60f);
            scales.Add(go.Transform.LocalScale.X);
        }

        return scales;
    }
}
