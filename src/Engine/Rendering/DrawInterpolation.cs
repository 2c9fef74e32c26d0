using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Smooths what is drawn of the bodies that physics moves. The world steps at 50 Hz and the screen draws at 60,
/// so a body drawn where it is would move a step on five frames and stand on the sixth; instead it is drawn
/// between its last two step positions by the share of the next step that has already gone by. This reads
/// transforms and never writes them: the simulation, and everything the game reads, stay as they are.
/// </summary>
public sealed class DrawInterpolation(EngineHost host)
{
    /// <summary>A body that moves further than this in one step was placed (a respawn, a teleport): drawn where it is.</summary>
    public const float MaxStepDistance = 1.5f;

    // A body moved between steps is moved by frames (a script or a tween on its transform): drawn where it is for a while.
    private const int FrameDrivenFrames = 30;

    private const int PruneEvery = 600;

    private readonly Dictionary<Rigidbody2D, Track> tracks = [];
    // Room from the start for the bodies one prune drops (shots, coins gone off screen), so pruning makes no garbage.
    private readonly List<Rigidbody2D> stale = new(64);
    private int room;

    /// <summary>Off: every body is drawn where it is.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where the object is drawn this frame: its position plus the offset of the body that carries it.</summary>
    public Vector2 DrawnPosition(Transform t) => t.Position.XY() + OffsetOf(t);

    /// <summary>The drawing offset of the nearest moving body at or above <paramref name="t"/> (zero when none).</summary>
    public Vector2 OffsetOf(Transform t)
    {
        if (!Enabled)
        {
            return Vector2.Zero;
        }

        for (var p = t; p is not null; p = p.Parent)
        {
            var components = p.GameObject.AllComponents;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D body && body.Enabled && !body.IsDestroyed)
                {
                    return OffsetOf(body);
                }
            }
        }

        return Vector2.Zero;
    }

    /// <summary>
    /// Makes room for a track per body, with headroom for bodies that come and go, so a body first drawn in play
    /// grows no table; a no-op while there is room.
    /// </summary>
    public void Reserve(int bodies)
    {
        if (bodies <= room)
        {
            return;
        }

        room = Math.Max(bodies * 2, 32);
        tracks.EnsureCapacity(room);
        stale.EnsureCapacity(room);
    }

    /// <summary>The drawing offset of a body this frame: from where it is to where it is drawn.</summary>
    public Vector2 OffsetOf(Rigidbody2D body)
    {
        if (!Enabled || body.BodyType == RigidbodyType2D.Static)
        {
            return Vector2.Zero;
        }

        var time = host.Time;
        var frame = time.FrameCount;
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, body, out var known);
        if (known && track.Frame == frame)
        {
            return track.Offset;
        }

        var position = body.Transform.Position.XY();
        if (!known || track.Frame != frame - 1)
        {
            // Not drawn last frame: nothing to go from.
            track.Previous = track.Current = position;
        }
        else if (time.FixedTime != track.StepTime)
        {
            track.Previous = track.Current;
            track.Current = position;
            if (Vector2.DistanceSquared(track.Previous, position) > MaxStepDistance * MaxStepDistance)
            {
                track.Previous = position;
            }
        }
        else if (position != track.Current)
        {
            track.Previous = track.Current = position;
            track.FrameDriven = FrameDrivenFrames;
        }

        if (track.FrameDriven > 0)
        {
            track.FrameDriven--;
            track.Previous = position;
        }

        track.Frame = frame;
        track.StepTime = time.FixedTime;
        track.Offset = (track.Previous - track.Current) * (1f - time.StepFraction);
        if (frame % PruneEvery == 0)
        {
            Prune(frame);
        }

        return track.Offset;
    }

    private void Prune(int frame)
    {
        stale.Clear();
        foreach (var (body, track) in tracks)
        {
            if (body.IsDestroyed || frame - track.Frame > PruneEvery)
            {
                stale.Add(body);
            }
        }

        foreach (var body in stale)
        {
            tracks.Remove(body);
        }
    }

    private struct Track
    {
        public Vector2 Previous;
        public Vector2 Current;
        public Vector2 Offset;
        public double StepTime;
        public int Frame;
        public int FrameDriven;
    }
}
