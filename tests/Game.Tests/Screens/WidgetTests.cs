/*
 * Checks three small widgets: canvas scaling by aspect ratio, the theme picture for a level, and
 * the back key that presses a button. The first two are tested through static functions; the last
 * needs a scene, a key feeder and stepped frames.
 */
using Game.Core.Widgets;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class WidgetTests
{
    private static readonly ResolutionInfor[] Rows =
    [
        new() { Aspect = 4f / 3f, CamSize = 5.4f, Scaler = 0f },
        new() { Aspect = 16f / 9f, CamSize = 5.4f, Scaler = 1f },
        new() { Aspect = 21f / 9f, CamSize = 5.4f, Scaler = 1f },
    ];

    /// <summary>
    /// 1.5555556 lies halfway between 4:3 and 16:9, so the scaler is halfway from 0 to 1. Aspects
    /// beyond the rows, such as 1 and 3, take the value of the nearest end row.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(4f / 3f, 0f)]
    [InlineData(1.5555556f, 0.5f)]
    [InlineData(16f / 9f, 1f)]
    [InlineData(21f / 9f, 1f)]
    [InlineData(3f, 1f)]
    public void DeviceFittingInterpolatesAndClampsToTheEndRows(float aspect, float scaler)
    {
        var (s, cam) = CanvasFollowDevice.Fit(Rows, aspect);
        Assert.Equal(scaler, s, 3);
        Assert.Equal(5.4f, cam, 3);
    }

    /// <summary>
    /// Each picture's range ends on a multiple of thirty, so 30 is still index 0 and 31 begins
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(100, 2)]
    public void ThemePictureByThirtyLevels(int level, int index) => Assert.Equal(index, ThemesImage.Index(level));

    [Fact]
    public void BackKeyPressesOnlyAnInteractableButton()
    {
        using var test = new GameTestHost();
        test.Host.Scenes.Register("Back", """{ "objects": [ { "name": "Close", "components": [ { "type": "Button" }, { "type": "AndroidBackButton" } ] } ] }""");
        Assert.True(test.Host.Scenes.LoadScene("Back"));
        var button = EngineObject.FindObjectOfType<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        var held = false;
        // The feeder reads the captured flag each time it is asked, so PressBack can hold the key
        // for one frame and release it for the next. Without the release, the second press would
        // not count as a new one.
        test.Host.Input.AddFeeder(raw => raw.Keys[(int)Key.Escape] = held);

        void PressBack()
        {
            held = true;
            test.Host.RunFrame(1f / 60f);
            held = false;
            test.Host.RunFrame(1f / 60f);
        }

        PressBack();
        Assert.Equal(1, clicks);
        button.interactable = false;
        PressBack();
        Assert.Equal(1, clicks);
    }
}
