/*
 * Plays one camera shot from start to end in a simulated scene and checks the camera at points
 * inside each phase. The test steps the host by a fixed frame time, so the position in the shot
 * follows from the number of frames run so far.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraCinematicTests
{
    /// <summary>
    /// At 0.02 s a frame, 50 frames make one second, the length of each phase of the shot.
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void Play_goes_to_each_target_holds_comes_back_and_the_follow_resumes_and_a_second_play_is_ignored()
    {
        using var host = TestHost.Create();
        var hero = new GameObject("Hero");
        var camGo = new GameObject("Camera") { Tag = "MainCamera" };
        camGo.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.followTarget = hero.Transform;
        // With no smoothing the follow does not trail, so the camera can be compared with the
        // hero's exact position.
        cam.smoothTime = 0f;
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(8f, 2f, 0f);
        var shot = new GameObject("Shot").AddComponent<CameraCinematic>();
        shot.targets.Add(target.Transform);
        shot.easeInDuration = 1f;
        shot.holdDuration = 1f;
        shot.endDuration = 1f;
        host.RunFrame(Frame);

        shot.Play();
        Assert.True(cam.InCinematic);
        // Half a second in, the camera must be between the hero at 0 and the target at 8.
        host.RunFrames(25, Frame);
        Assert.InRange(cam.Transform.Position.X, 0.5f, 7.5f);
        // Now 55 frames or 1.1 s in, just past the ease and into the hold.
        host.RunFrames(30, Frame);
        Assert.Equal(new Vector2(8f, 2f), cam.Transform.Position.XY());
        Assert.Equal(-10f, cam.Transform.Position.Z);

        // The hero walks on meanwhile; the way back ends on it, and a Play meanwhile changes nothing.
        hero.Transform.Position = new Vector3(3f, 0f, 0f);
        shot.Play();
        host.RunFrames(50, Frame);
        Assert.True(shot.IsPlaying);
        // 155 frames make 3.1 s, past the 3 s of the whole shot. Had the second Play restarted it
        // at 1.1 s, it would still be running.
        host.RunFrames(50, Frame);
        Assert.False(shot.IsPlaying);
        Assert.False(cam.InCinematic);
        Assert.Equal(3f, cam.Transform.Position.X, 3);

        hero.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunFrames(2, Frame);
        Assert.Equal(5f, cam.Transform.Position.X, 3);
    }
}
