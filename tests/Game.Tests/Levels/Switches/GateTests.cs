/*
 * Checks gates worked by buttons, timers and beams, and the chains that share one moving flag.
 * GateButton and Chain write the scene JSON, a presser is put on or taken off, and gate heights or
 * sprite sizes are read after a set run time. Button gates travel 2 units, from y 1 to y 3, so
 * waits of about 2.2 s stand for a full trip. The chain tests read and set the static xich.len,
 * which all chains obey, so one chain's limit or contact changes the others too.
 */
using System.Numerics;
using Game.Levels.Switches;
using Game.Tests.Enemies;
using static Game.Tests.Levels.Switches.SwitchScene;

namespace Game.Tests.Levels.Switches;

/// <summary>
/// GameObject.Find, the canvas Instance and xich.len are reached statically, so these tests must
/// not run beside others that use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("GameScenes")]
public class GateTests
{
    /// <summary>A pressure button at x with its gate 3 to the right, shut at y 1 and open at y 3 (gate markers are children, detached at start).</summary>
    private static string GateButton(string name, string type, float x, string extra = "") => $$"""
        { "name": "{{name}}", "position": [{{Num(x)}}, 0], "components": [
            { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 0.4], "offset": [0, 0.2] },
            { "type": "{{type}}", "Rope": "@{{name}}/Gate", "pos1": "@{{name}}/Shut", "pos2": "@{{name}}/Open"{{extra}} } ],
          "children": [ { "name": "Gate", "position": [3, 1] }, { "name": "Shut", "position": [3, 1] }, { "name": "Open", "position": [3, 3] } ] }
        """;

    private static float GateY(string button) => GameObject.Find(button + "/Gate")!.Transform.Position.Y;

    /// <summary>
    /// Each family is tried in turn with a lone button of the other one as a control.
    /// </summary>
    [Theory]
    [InlineData("controllerRope")]
    [InlineData("ControllRope3")]
    public void A_box_on_either_button_of_a_family_opens_every_gate_of_it_and_not_the_other_family(string family)
    {
        var other = family == "controllerRope" ? "ControllRope3" : "controllerRope";
        using var f = new EnemyFixture(string.Join(",", GateButton("A", family, 0f), GateButton("B", family, 6f), GateButton("C", other, 12f),
            Presser("Box", "box")), heroX: -10f);
        // The box stands on B alone, so A's gate can open only through the family they share.
        Put(f, "Box", 6f);
        f.Run(2.2f);
        Assert.Equal(3f, GateY("A"), 4);
        Assert.Equal(3f, GateY("B"), 4);
        Assert.Equal(1f, GateY("C"), 4);
        // Of the two families only controllerRope plays a sound, and only one although two gates
        // move.
        Assert.Equal(family == "controllerRope" ? 1 : 0, f.Shots("pushbutton"));

        Put(f, "Box", -20f);
        // One second into the way back the gates are half way, at y 2; the next 1.2 s finish the
        // trip.
        f.Run(1f);
        Assert.Equal(2f, GateY("A"), 1);
        f.Run(1.2f);
        Assert.Equal(1f, GateY("B"), 4);
    }

    [Fact]
    public void A_gate_within_a_tenth_of_open_makes_no_sound_when_pressed()
    {
        using var f = new EnemyFixture(string.Join(",", GateButton("A", "controllerRope", 0f), Presser("Box", "box")), heroX: -10f);
        // The gate is set 0.05 short of open, inside the 0.1 margin, so the press still moves it
        // to 3 but stays silent.
        GameObject.Find("A/Gate")!.Transform.Position = new Vector3(3f, 2.95f, 0f);
        Put(f, "Box", 0f);
        f.Run(0.5f);
        Assert.Equal(3f, GateY("A"), 4);
        Assert.Equal(0, f.Shots("pushbutton"));
    }

    [Fact]
    public void A_timed_gate_stays_open_while_its_timer_runs_and_a_press_in_time_refills_it()
    {
        using var f = new EnemyFixture(string.Join(",",
            GateButton("T", "controllerRope2", 0f, """, "deNut": "@T/Cap", "timeOpen": 5, "Rope_2": "@T/Gate2", "pos1_2": "@T/Shut2", "pos2_2": "@T/Open2" """)
                .Replace("""[ { "name": "Gate",""", """[ { "name": "Cap" }, { "name": "Gate2", "position": [5, 1] }, { "name": "Shut2", "position": [5, 1] }, { "name": "Open2", "position": [5, 3] }, { "name": "Gate",""", StringComparison.Ordinal),
            Presser("Box", "box")), heroX: -10f);
        var button = f.Find<controllerRope2>("T");
        Put(f, "Box", 0f);
        f.Run(2.2f);
        Assert.Equal(3f, GateY("T"), 4);

        // Each round leaves the button for 4 of the timer's 5 seconds, so about 1 is left, and
        // then presses again. Three rounds add up to 12 s off the button, far beyond one timer, so
        // the gate can stay open only if each press refills it.
        for (var i = 0; i < 3; i++)
        {
            Put(f, "Box", -20f);
            f.Run(4f);
            Assert.Equal(3f, GateY("T"), 4);
            Assert.InRange(button.t, 0.5f, 1.1f);
            Put(f, "Box", 0f);
            f.Frames(2);
            Assert.InRange(button.t, 4.9f, 5f);
        }

        Put(f, "Box", -20f);
        // Just past the 5 s timer: it must stop at exactly 0, and the gate has only begun to fall.
        f.Run(5.1f);
        Assert.Equal(0f, button.t);
        Assert.True(GateY("T") < 3f, "after the timer the gate closes");
        f.Run(2.5f);
        Assert.Equal(1f, GateY("T"), 4);
        // The second gate stays open when the first one closes.
        Assert.Equal(3f, GameObject.Find("T/Gate2")!.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_first_amber_press_shows_the_gate_then_counts_and_gives_the_controls_back_after_five_and_a_half_seconds()
    {
        using var f = new EnemyFixture(string.Join(",", """{ "template": "GateButtonAmber", "name": "Amber", "position": [0, 0] }""",
            Presser("Box", "box"), """{ "template": "LevelCanvas", "name": "LevelCanvas" }"""), heroX: -10f);
        var button = f.Find<controllerRope2>("Amber");
        var canvas = Game.Screens.GamePlayCanvasController.Instance;
        Put(f, "Box", 0f);
        Assert.True(canvas.HoldsHero);
        Assert.True(f.Find<CameraCinematic>("Amber").IsPlaying);
        // The press does not count at once: down is still false after 1.3 s and true by 1.6 s,
        // while the cinematic is showing the gate.
        f.Run(1.3f);
        Assert.False(button.down);
        f.Run(0.3f);
        Assert.True(button.down);
        Assert.True(button.isCine);
        // The time is now 5.3 s, just before the hand-back at 5.5; the next 0.3 s passes it.
        f.Run(3.7f);
        Assert.True(canvas.HoldsHero);
        f.Run(0.3f);
        Assert.False(canvas.HoldsHero);

        Put(f, "Box", -20f);
        // The second press counts immediately and leaves the controls alone, as the cinematic
        // belongs to the first press.
        Put(f, "Box", 0f);
        Assert.True(button.down);
        Assert.False(canvas.HoldsHero);
    }

    [Fact]
    public void A_presser_staying_through_the_first_amber_cinematic_asks_for_it_once_so_the_controls_come_back_once()
    {
        using var f = new EnemyFixture(string.Join(",", """{ "template": "GateButtonAmber", "name": "Amber", "position": [0, 0] }""",
            Presser("Box", "box"), """{ "template": "LevelCanvas", "name": "LevelCanvas" }"""), heroX: -10f);
        var canvas = Game.Screens.GamePlayCanvasController.Instance;
        Put(f, "Box", 0f);
        // The box never leaves the button, so its contact lasts through the whole cinematic and
        // past the hand-back at 5.5 s.
        f.Run(5.6f);
        Assert.False(canvas.HoldsHero);

        // Something else holds the hero after the press's hand-back: no later copy of the press gives it back.
        canvas.SetActiveControlUIGameplay(false);
        f.Run(2f);
        Assert.True(canvas.HoldsHero);
        Assert.True(f.Find<controllerRope2>("Amber").down);
    }

    [Fact]
    public void The_older_second_hero_does_not_press_an_amber_button()
    {
        using var f = new EnemyFixture(string.Join(",", GateButton("T", "controllerRope2", 0f), Presser("Ice", "PlayerIce")), heroX: -10f);
        Put(f, "Ice", 0f);
        f.Run(1f);
        // Both the press state and the gate are checked, so a press that moved nothing would be
        // caught as well.
        Assert.False(f.Find<controllerRope2>("T").down);
        Assert.Equal(1f, GateY("T"), 4);
    }

    [Fact]
    public void An_unlit_beam_gate_shows_its_unlit_sprite_and_slides_back_at_one_unit_a_second()
    {
        using var f = new EnemyFixture("""{ "template": "BeamGate", "name": "BeamGate", "position": [4, 1.2] }""", heroX: -10f);
        var gate = f.Find<RopeMove>("BeamGate");
        var sr = gate.GetComponent<SpriteRenderer>()!;
        // The flag is set by hand in place of a beam. The gate rises from 1.2 to 3.5 and stops
        // there.
        gate.move = true;
        f.Run(2.5f);
        Assert.Equal(3.5f, gate.Transform.Position.Y, 4);
        Assert.Same(gate.lightActive, sr.sprite);

        gate.move = false;
        f.Run(1f);
        Assert.Same(gate.lighDeactive, sr.sprite);
        // One second down from 3.5 gives 2.5; after 2.5 s in all it rests exactly at its starting
        // height.
        Assert.Equal(2.5f, gate.Transform.Position.Y, 1);
        f.Run(1.5f);
        Assert.Equal(1.2f, gate.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The shrinks flag sets the chain's direction and height its first drawn length. The collider
    /// starts at 3 whatever the height, so the limit's own collider size is easy to tell apart.
    /// </summary>
    private static string Chain(string name, float x, bool shrinks, float height) => $$"""
        { "name": "{{name}}", "position": [{{Num(x)}}, 4], "components": [
            { "type": "SpriteRenderer", "sprite": "switches/chain_link", "drawMode": "Tiled", "size": [0.2, {{Num(height)}}] },
            { "type": "CapsuleCollider2D", "isTrigger": true, "size": [0.2, 3] }, { "type": "xich", "xichlen": {{(shrinks ? "true" : "false")}} },
            { "type": "movexich", "scrollSpeed": 0.5 } ] }
        """;

    /// <summary>
    /// Both chains start half a step from their limit, a step being 0.01. Growing gives 4.995 +
    /// 0.01 = 5.005, held to 5; shrinking gives 0.355 - 0.01 = 0.345, held to 0.35. The collider
    /// takes a fixed size at each end, 8.2 or 1.
    /// </summary>
    [Theory]
    [InlineData(false, 4.995f, 5f, 8.2f)]
    [InlineData(true, 0.355f, 0.35f, 1f)]
    public void A_chain_at_its_limit_stops_there_on_the_next_frame_and_every_other_chain_stops_with_it(bool shrinks, float height, float endSprite, float endCollider)
    {
        using var f = new EnemyFixture(string.Join(",", Chain("Limit", 3f, shrinks, height), Chain("Other", 5f, false, 2f)), heroX: -10f);
        var other = GameObject.Find("Other")!.GetComponent<SpriteRenderer>()!;
        var otherBefore = other.size.Y;
        // Sets the chains moving directly, as no chain head is in this scene to do it.
        xich.len = true;
        f.Frames(1);
        var sr = GameObject.Find("Limit")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(endSprite, sr.size.Y, 4);
        Assert.Equal(endCollider, GameObject.Find("Limit")!.GetComponent<CapsuleCollider2D>()!.Size.Y, 4);
        Assert.Equal(0.2f, sr.size.X, 4);
        Assert.False(xich.len);

        var otherNow = other.size.Y;
        // Whether the other chain moved in this frame depends on which of the two was updated
        // first, so none or one step is accepted. After that it must not move at all.
        Assert.InRange(otherNow - otherBefore, 0f, 0.0101f);
        f.Frames(5);
        Assert.Equal(otherNow, other.size.Y);
    }

    [Fact]
    public void A_chain_head_leaving_its_stop_sets_the_chains_moving_and_touching_one_stops_them()
    {
        using var f = new EnemyFixture("""{ "template": "Chain", "name": "Chain", "position": [4, 4] }""", heroX: -10f);
        f.Run(0.5f);
        Assert.False(xich.len);
        var head = GameObject.Find("Chain/Head")!;
        // Lifting the head by 1 breaks its contact, and that sets the shared flag.
        head.Transform.Position += new Vector3(0f, 1f, 0f);
        f.Frames(3);
        Assert.True(xich.len);
        var links = GameObject.Find("Chain/Links")!.GetComponent<SpriteRenderer>()!;
        var before = links.size.Y;
        f.Frames(10);
        // Ten frames at 0.01 each; the texture offset checked next shows that the links scroll as
        // they grow.
        Assert.Equal(before + 0.1f, links.size.Y, 3);
        Assert.NotEqual(Vector2.Zero, links.TextureOffset);
        f.Run(1f);
        Assert.False(xich.len);
    }
}
