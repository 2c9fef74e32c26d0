/*
 * Checks PushButton and the PlatformMoveItem it drives: how presses are counted, what keeps a
 * button down, and how the first press takes the controls away. Scene joins a bridge that needs a
 * given number of pressed buttons with whatever buttons and pressers a test adds. Pressers are
 * then moved on and off, and the plank, the press count or the canvas is read. A button reports
 * one press however many things stand on it, and the platform compares the sum over its buttons
 * with numberButton.
 */
using System.Numerics;
using Game.Levels.Switches;
using Game.Screens;
using Game.Tests.Enemies;
using static Game.Tests.Levels.Switches.SwitchScene;

namespace Game.Tests.Levels.Switches;

[Collection("GameScenes")]
public class PushButtonTests
{
    /// <summary>
    /// NUMBER is a placeholder that Scene fills in. The bridge stands at x 10, so the plank's world
    /// x runs from 10 to 12.
    /// </summary>
    private const string Bridge = """
        { "id": "bridge", "name": "Bridge", "position": [10, 0], "components": [
            { "type": "PlatformMoveItem", "ropeMove": "@plank", "posStart": "@start", "posEnd": "@end", "numberButton": NUMBER } ],
          "children": [ { "id": "plank", "name": "Plank", "position": [0, 3] }, { "id": "start", "name": "Start", "position": [0, 3] },
                        { "id": "end", "name": "End", "position": [2, 3] } ] }
        """;

    /// <summary>
    /// The extra text adds fields to the PushButton and must begin with a comma; more adds whole
    /// components before the others and must end with one. Otherwise the JSON does not parse.
    /// </summary>
    private static string Button(string name, float x, string extra = "", string more = "") => $$"""
        { "name": "{{name}}", "position": [{{Num(x)}}, 0], "components": [ {{more}}
            { "type": "BoxCollider2D", "isTrigger": true, "size": [2, 0.4], "offset": [0, 0.2] },
            { "type": "PushButton", "platform": "@bridge"{{extra}} } ] }
        """;

    private static EnemyFixture Scene(int numberButton, params string[] more) =>
        new(string.Join(",", [Bridge.Replace("NUMBER", numberButton.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), .. more]), heroX: -10f);

    [Fact]
    public void A_two_button_platform_moves_at_the_second_press_and_comes_back_at_either_release()
    {
        using var f = Scene(2, Button("B1", 0f), Button("B2", 4f), Presser("Box1", "box"), Presser("Box2", "box", -22f));
        var item = f.Find<PlatformMoveItem>("Bridge");
        var plank = GameObject.Find("Plank")!.Transform;

        Put(f, "Box1", 0f);
        f.Run(1f);
        // One of two needed presses moves nothing.
        Assert.Equal(10f, plank.Position.X, 4);

        Put(f, "Box2", 4f);
        Assert.True(item.checkMoveToEnd);
        // At 1 unit a second the 2 unit trip is past half way now and over after the 1.2 s that
        // follow.
        f.Run(1.1f);
        Assert.True(plank.Position.X > 11f, "at 1 unit a second it is more than half way after a second");
        f.Run(1.2f);
        Assert.Equal(12f, plank.Position.X, 3);

        Put(f, "Box1", -20f);
        // One release is enough: the count falls to 1, below the 2 needed, and the plank turns
        // back while Box2 still presses.
        Assert.False(item.checkMoveToEnd);
        Assert.Equal(1, item._countNumberButton);
        f.Run(2.2f);
        Assert.Equal(10f, plank.Position.X, 3);
    }

    public static TheoryData<string, string[], bool[]> Pressers => new()
    {
        // Each step puts one presser on (+) or off (-) the button; after it the button is down or up.
        { "hero then box, hero leaves", ["+hero", "+Box1", "-hero", "-Box1"], [true, true, true, false] },
        { "box then hero, box leaves", ["+Box1", "+hero", "-Box1", "-hero"], [true, true, true, false] },
        { "two boxes", ["+Box1", "+Box2", "-Box1", "-Box2"], [true, true, true, false] },
        { "the older second hero", ["+Ice", "-Ice"], [true, false] },
    };

    /// <summary>
    /// In each story the button must come up only when the last presser leaves, whichever came
    /// first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pressers))]
    public void The_button_stays_down_while_anything_that_presses_is_on_it(string story, string[] steps, bool[] down)
    {
        using var f = Scene(1, Button("B", 0f), Presser("Box1", "box"), Presser("Box2", "box", -22f), Presser("Ice", "PlayerIce", -24f));
        var button = f.Find<PushButton>("B");
        var item = f.Find<PlatformMoveItem>("Bridge");
        // The button is 2 wide, so the boxes go 0.7 to either side and leave the middle for the
        // hero. Off the button, each presser has its own parking place.
        var offsets = new Dictionary<string, float> { ["Box1"] = -0.7f, ["Box2"] = 0.7f, ["Ice"] = 0f };
        var parked = new Dictionary<string, float> { ["Box1"] = -20f, ["Box2"] = -22f, ["Ice"] = -24f };
        for (var i = 0; i < steps.Length; i++)
        {
            var on = steps[i][0] == '+';
            var who = steps[i][1..];
            if (who == "hero")
            {
                Hero(f, on ? 0f : -10f);
            }
            else
            {
                Put(f, who, on ? offsets[who] : parked[who]);
            }

            Assert.True(down[i] == button.HasDown, $"{story}: step {i} ({steps[i]})");
            // The platform sees 1 or 0, never 2, even with two pressers on the button.
            Assert.Equal(down[i] ? 1 : 0, item._countNumberButton);
        }

        // A presser that joins or leaves while the button is held adds no second sound.
        Assert.Equal(1, f.Shots("pushbutton"));
    }

    [Fact]
    public void The_first_press_hides_the_controls_for_three_and_a_half_seconds_and_no_key_moves_the_hero()
    {
        using var f = Scene(1, Button("B", 0f, """, "camera2DCinematics": "@B" """, """{ "type": "CameraCinematic", "targets": ["@bridge"] },"""),
            Presser("Box1", "box"), """{ "template": "LevelCanvas", "name": "LevelCanvas" }""");
        var canvas = GamePlayCanvasController.Instance;
        var keys = new HeldKeys();
        // The test's own device replaces the real one, so the right arrow is held or free exactly
        // as set here.
        f.Host.Input.Device = keys;

        Put(f, "Box1", 0f);
        Assert.True(canvas.HoldsHero);
        Assert.True(f.Find<CameraCinematic>("B").IsPlaying);
        // The key goes down after the hold has begun and stays down, so the hero should run by
        // himself once the hold ends.
        keys.Right = true;
        var x = f.Hero.Transform.Position.X;
        f.Run(3.3f);
        Assert.True(canvas.HoldsHero);
        Assert.False(canvas.controlUIGameplayObject!.ActiveSelf);
        Assert.Equal(x, f.Hero.Transform.Position.X, 2);

        // From 3.3 to 3.6 s, across the hand-back at 3.5.
        f.Run(0.3f);
        Assert.False(canvas.HoldsHero);
        Assert.True(canvas.controlUIGameplayObject!.ActiveSelf);
        f.Run(0.5f);
        Assert.True(f.Hero.Transform.Position.X > x + 0.5f, $"the hero runs again once the controls are back: {x} -> {f.Hero.Transform.Position.X} canMove {f.Hero.canMove} axis {Input.GetAxisRaw("Horizontal")}");

        keys.Right = false;
        Put(f, "Box1", -20f);
        // A later press neither hides the controls nor holds the hero.
        Put(f, "Box1", 0f);
        Assert.False(canvas.HoldsHero);
        Assert.True(canvas.controlUIGameplayObject!.ActiveSelf);
    }

    private sealed class HeldKeys : IInputDevice
    {
        public bool Right { get; set; }

        public void Read(RawInput raw)
        {
            // Clearing first drops whatever the last read left, so the right arrow is the only key
            // that can be down.
            raw.Clear();
            raw.Keys[(int)Key.RightArrow] = Right;
        }
    }
}
