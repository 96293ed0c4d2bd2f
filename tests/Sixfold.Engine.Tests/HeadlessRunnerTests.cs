/*
 * Tests the runner that drives a world without a display: how it converts seconds into frames,
 * when it stops waiting, and what disposal tears down.
 */
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>The stepping helpers that game tests count their timings with.</summary>
public sealed class HeadlessRunnerTests
{
    /// <summary>
    /// The count is rounded up, so 0.1 s at 0.25 s a frame takes one frame. Float error must not
    /// add one: 0.3 s at 0.1 s stays at three.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 0.05f, 3)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.25f, 0.1f, 1)]
    [InlineData(0.1f, 0f, 0)]
    public void StepSeconds_runs_the_fewest_whole_frames_that_cover_the_time(float frameTime, float seconds, int frames)
    {
        using var run = TestScene.Run(() => { }, frameTime);

        run.StepSeconds(seconds);

        Assert.Equal(frames, run.Frame);
    }

    [Fact]
    public void StepUntil_stops_at_the_first_frame_the_condition_holds_or_gives_up_after_the_time_given()
    {
        using var run = TestScene.Run(() => { });

        Assert.True(run.StepUntil(() => run.Frame == 10));
        Assert.Equal(10, run.Frame);
        Assert.False(run.StepUntil(() => false, maxSeconds: 0.5f));
        // Ten frames have passed already, and the half second is counted from there; the extra
        // 0.02 leaves room for about one frame of 1/60 s.
        Assert.InRange(run.Time, 10f / 60f + 0.5f, 10f / 60f + 0.52f);
    }

    [Fact]
    public void A_run_with_its_own_data_folder_removes_it_when_disposed()
    {
        var run = TestScene.Run(() => Storage.Settings.SetInt("money", 3));
        var folder = run.DataFolder;
        // The setting must be on disk before disposal, or the later check that the folder is gone
        // would prove little.
        Assert.True(File.Exists(Path.Combine(folder, Storage.SettingsStore.FileName)));

        run.Dispose();

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_disposed_run_ends_its_world_so_nothing_of_it_is_found_afterwards()
    {
        Scene.GameObject? kept = null;
        var run = TestScene.Run(() => kept = new Scene.GameObject("kept"));
        run.Step();
        Assert.True(kept!.IsAlive);

        run.Dispose();

        Assert.False(run.World.IsRunning);
        Assert.False(kept.IsAlive);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }
}
