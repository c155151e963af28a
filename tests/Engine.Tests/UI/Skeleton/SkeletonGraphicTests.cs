/*
 * Checks SkeletonGraphic, which plays keyed clips on numbered tracks and applies the resulting
 * pose to one sprite quad. Data builds three small clips, Make puts a graphic with them on the
 * canvas, and the tests start or queue clips through AnimationState. Time moves on either through
 * Host.Step, which runs whole frames, or through a direct Update call with a number of seconds.
 * Afterwards the tests read the pose, the current track entry or the rebuilt mesh.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Skeleton;

public sealed class SkeletonGraphicTests : EngineTestBase
{
    private readonly Canvas _canvas = UIFixture.Canvas();

    /// <summary>
    /// The clips key different properties, so tests can tell which track supplied which value.
    /// Spawn gives no duration, and the timings expected of it take its last key, 0.5, as its end.
    /// The order of the clips matters too, because an error message lists their names in that
    /// order.
    /// </summary>
    private static SkeletonData Data()
    {
        var spawn = new SkeletonAnimationClip
        {
            Name = "Spawn",
            Scale = new List<SkeletonKey<Vector2>> { new(0f, Vector2.Zero), new(0.5f, Vector2.One) },
        };
        var idle = new SkeletonAnimationClip
        {
            Name = "Idle",
            Duration = 1f,
            Alpha = new List<SkeletonKey<float>> { new(0f, 1f), new(0.5f, 0.5f), new(1f, 1f) },
        };
        var tint = new SkeletonAnimationClip
        {
            Name = "Tint",
            Duration = 0.2f,
            Color = new List<SkeletonKey<Color>> { new(0f, new Color(1f, 0f, 0f, 1f), SkeletonEase.Stepped) },
            Rotation = new List<SkeletonKey<float>> { new(0f, 90f) },
            Frame = new List<SkeletonKey<int>> { new(0f, 0), new(0.1f, 1) },
        };
        var frameA = Sprite.Create(new Texture2D(2, 2) { Name = "A" });
        var frameB = Sprite.Create(new Texture2D(2, 2) { Name = "B" });
        return new SkeletonData { Name = "Test", Animations = new List<SkeletonAnimationClip> { spawn, idle, tint }, Frames = new List<Sprite?> { frameA, frameB } };
    }

    /// <summary>
    /// The pivot is centred, so the quad's corners lie 50 units either side of the origin before
    /// the pose is applied.
    /// </summary>
    private SkeletonGraphic Make(SkeletonData? data = null)
    {
        RectTransform rect = UIFixture.Rect("Badge", _canvas.Transform, 100f, 100f, 100f, 100f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        SkeletonGraphic graphic = rect.SceneObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data ?? Data();
        return graphic;
    }

    [Fact]
    public void A_queued_clip_follows_the_completed_one_and_loops_complete_every_pass()
    {
        SkeletonGraphic graphic = Make();
        var completed = new List<string>();
        SkeletonTrackEntry spawn = graphic.AnimationState.SetAnimation(0, "Spawn", false);
        SkeletonTrackEntry idle = graphic.AnimationState.AddAnimation(0, "Idle", true, 0f);
        // Also records which clip is current while the handler runs. The expected "Spawn@Spawn"
        // means that Complete is raised before the track moves on to the queued clip.
        spawn.Complete += e => completed.Add(e.Animation.Name + "@" + graphic.AnimationState.GetCurrent(0)!.Animation.Name);
        idle.Complete += e => completed.Add(e.Animation.Name);
        Assert.Equal(Vector2.Zero, graphic.Pose.Scale);

        Host.Step(3, 0.1f);
        // 0.3 of the 0.5 seconds of growth gives a scale of 0.6.
        Assert.Equal(0.6f, graphic.Pose.Scale.X, 4);
        Host.Step(3, 0.1f);

        Assert.Equal(new[] { "Spawn@Spawn" }, completed);
        Assert.Same(idle, graphic.AnimationState.GetCurrent(0));
        // Six steps make 0.6 seconds. Spawn ends at 0.5 and the remaining 0.1 is handed to Idle,
        // whose alpha has then gone a fifth of the way from 1 to 0.5, giving 0.9.
        Assert.Equal(0.1f, idle.TrackTime, 4);
        Assert.Equal(Vector2.One, graphic.Pose.Scale);
        Assert.Equal(0.9f, graphic.Pose.Alpha, 4);
        Assert.True(spawn.IsComplete);

        // Idle goes from 0.1 to 3.1 in one update and passes the ends at 1, 2 and 3, so it must
        // complete three times instead of once for the call.
        graphic.Update(3f);
        Assert.Equal(new[] { "Spawn@Spawn", "Idle", "Idle", "Idle" }, completed);
        Assert.Equal(0.1f, idle.AnimationTime, 4);

        // Queued behind a loop, a clip waits for the end of the pass in progress.
        SkeletonTrackEntry tint = graphic.AnimationState.AddAnimation(0, "Tint", false, 0f);
        // Idle reaches 3.9, still within its fourth pass. The next 0.2 crosses 4.0 and leaves 0.1
        // for Tint.
        graphic.Update(0.8f);
        Assert.Same(idle, graphic.AnimationState.GetCurrent(0));
        graphic.Update(0.2f);
        Assert.Same(tint, graphic.AnimationState.GetCurrent(0));
        Assert.Equal(0.1f, tint.TrackTime, 4);
    }

    [Fact]
    public void Update_zero_poses_at_once_higher_tracks_override_and_clearing_returns_to_setup()
    {
        SkeletonGraphic graphic = Make();
        SkeletonAnimationState state = graphic.AnimationState;
        state.SetAnimation(0, "Spawn", false).TrackTime = 0.25f;
        // An update of zero advances nothing but still applies the pose: 0.25 is halfway through
        // Spawn, so the scale is 0.5.
        state.Update(0f);
        Assert.Equal(new Vector2(0.5f, 0.5f), graphic.Pose.Scale);

        // Tint has no scale keys, so the scale from track 0 shows through while colour, rotation
        // and frame come from track 1.
        state.SetAnimation(1, "Tint", true);
        state.Update(0f);
        Assert.Equal(new Vector2(0.5f, 0.5f), graphic.Pose.Scale);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), graphic.Pose.Color);
        Assert.Equal(90f, graphic.Pose.Rotation);
        Assert.Same(graphic.SkeletonData!.Frames[0], graphic.CurrentSprite);
        state.Update(0.1f);
        Assert.Same(graphic.SkeletonData.Frames[1], graphic.CurrentSprite);
        Assert.Same(graphic.CurrentSprite!.Texture, graphic.MainTexture);

        // Clearing applies the pose at once, without an update. With no track left, it equals the
        // setup pose.
        state.ClearTrack(1);
        Assert.Equal(Color.White, graphic.Pose.Color);
        state.ClearTracks();
        Assert.Equal(SkeletonPose.Setup, graphic.Pose);
        Assert.Null(state.GetCurrent(0));
    }

    /// <summary>
    /// The first corner, -50, -50, is halved by Spawn to -25, -25 and turned 90 degrees by Tint to
    /// 25, -25. Alpha is the graphic's 0.5 times Idle's 0.5, and 0.25 * 255 rounds to 64, while
    /// Tint makes it red.
    /// </summary>
    [Fact]
    public void The_pose_scales_turns_and_tints_the_drawn_quad_about_the_pivot()
    {
        SkeletonGraphic graphic = Make();
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        SkeletonAnimationState state = graphic.AnimationState;
        state.SetAnimation(0, "Idle", true).TrackTime = 0.5f;
        state.SetAnimation(1, "Tint", true);
        state.SetAnimation(2, "Spawn", false).TrackTime = 0.25f;
        state.Update(0f);

        graphic.Rebuild();
        var stream = new List<UIVertex>();
        graphic.Mesh.GetUIVertexStream(stream);
        UIVertex first = stream[0];
        Assert.Equal(25f, first.Position.X, 4);
        Assert.Equal(-25f, first.Position.Y, 4);
        Assert.Equal(new Color32(255, 0, 0, 64), first.Color);
        Assert.Equal(6, stream.Count);
    }

    [Fact]
    public void Delays_time_scales_unscaled_time_and_a_disabled_graphic()
    {
        SkeletonGraphic graphic = Make();
        // A delay on an empty track holds the clip back and leaves the setup pose. After 0.3
        // seconds in all, the clip has run for 0.1, a fifth of its growth.
        SkeletonTrackEntry spawn = graphic.AnimationState.AddAnimation(0, "Spawn", false, 0.2f);
        Host.Step(0.1f);
        Assert.Equal(SkeletonPose.Setup, graphic.Pose);
        Host.Step(2, 0.1f);
        Assert.Equal(0.2f, graphic.Pose.Scale.X, 4);

        // The graphic's time scale doubles the step, taking Spawn from 0.1 to 0.3 seconds.
        graphic.TimeScale = 2f;
        Host.Step(0.1f);
        Assert.Equal(0.6f, graphic.Pose.Scale.X, 4);
        // A disabled graphic does not advance, and neither does one following a global time scale
        // of zero. With unscaled time the global scale is ignored but the graphic's own still
        // applies, so a 0.1 step adds 0.2 and reaches 0.5.
        graphic.Enabled = false;
        Host.Step(0.1f);
        Assert.Equal(0.3f, spawn.TrackTime, 4);
        graphic.Enabled = true;
        Time.TimeScale = 0f;
        Host.Step(0.1f);
        Assert.Equal(0.3f, spawn.TrackTime, 4);
        graphic.UseUnscaledTime = true;
        Host.Step(0.1f);
        Assert.Equal(0.5f, spawn.TrackTime, 4);

        graphic.TimeScale = 1f;
        // Spawn stands at its end, 0.5, so only the delay holds Tint back: 0.05 is short of 0.1,
        // and the further 0.06 passes it.
        SkeletonTrackEntry late = graphic.AnimationState.AddAnimation(0, "Tint", false, 0.1f);
        graphic.Update(0.05f);
        Assert.Same(spawn, graphic.AnimationState.GetCurrent(0));
        graphic.Update(0.06f);
        Assert.Same(late, graphic.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Initialise_starts_over_and_unknown_names_are_refused_with_the_names_there_are()
    {
        SkeletonGraphic graphic = Make();
        SkeletonAnimationState before = graphic.AnimationState;
        before.SetAnimation(0, "Idle", true);
        // Passing false keeps an existing state and its tracks. Passing true replaces the state
        // object, so references and entries taken earlier no longer belong to the graphic.
        graphic.Initialize(false);
        Assert.Same(before, graphic.AnimationState);
        graphic.Initialize(true);
        Assert.NotSame(before, graphic.AnimationState);
        Assert.Null(graphic.AnimationState.GetCurrent(0));

        ArgumentException error = Assert.Throws<ArgumentException>(() => graphic.AnimationState.SetAnimation(0, "Jump", false));
        Assert.Contains("Spawn, Idle, Tint", error.Message, StringComparison.Ordinal);
        // A graphic without data is not valid, and playing a clip on it gives a different
        // exception from an unknown name.
        SkeletonGraphic empty = UIFixture.Rect("Empty", _canvas.Transform, 0f, 0f, 10f, 10f).SceneObject.AddComponent<SkeletonGraphic>();
        Assert.False(empty.IsValid);
        Assert.Throws<InvalidOperationException>(() => empty.AnimationState.SetAnimation(0, "Idle", true));
    }

    /// <summary>
    /// Loads the real clip data and requires the five names with lengths above zero, since a
    /// missing clip would otherwise show only when it is played.
    /// </summary>
    [Fact]
    public void The_score_panel_clips_ship_as_data_and_pulses_end_where_they_began()
    {
        SkeletonData data = Assert.IsType<SkeletonData>(Engine.Resources.Load<SkeletonData>("Skeleton/ClassicScore"));
        foreach (string name in new[] { "Spawn", "Idle", "Loop", "Match", "DeSpawn" })
        {
            SkeletonAnimationClip clip = Assert.IsType<SkeletonAnimationClip>(data.FindAnimation(name));
            Assert.True(clip.Duration > 0f, name);
        }

        SkeletonGraphic graphic = Make(data);
        foreach (string name in new[] { "Spawn", "Loop", "Match" })
        {
            graphic.AnimationState.SetAnimation(0, name, false);
            // Advancing by exactly the clip's duration puts it on its end, where the pose must
            // equal the setup pose with no leftover scale or tint.
            graphic.Update(data.FindAnimation(name)!.Duration);
            Assert.Equal(SkeletonPose.Setup, graphic.Pose);
        }

        // DeSpawn is the exception: it ends with alpha zero, so the graphic stays hidden instead
        // of returning to the setup pose.
        graphic.AnimationState.SetAnimation(0, "DeSpawn", false);
        graphic.Update(1f);
        Assert.Equal(0f, graphic.Pose.Alpha);
    }
}
