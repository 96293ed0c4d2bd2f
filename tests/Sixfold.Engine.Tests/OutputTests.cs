/*
 * Checks the recordings that a headless run keeps in place of real sound, vibration and waiting.
 * Each test acts between steps and then compares the recorded lists, where sounds and vibrations
 * carry the number of the last frame stepped.
 */
using Sixfold.Engine.Audio;
using Sixfold.Engine.Haptics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Threading;

namespace Sixfold.Engine.Tests;

/// <summary>What headless runs record of sound, vibration and sleeps, frame by frame.</summary>
public sealed class OutputTests
{
    [Fact]
    public void Plays_stops_and_one_shots_are_recorded_with_their_frame_and_clip()
    {
        AudioSource source = null!;
        using var run = TestScene.Run(() => source = new GameObject("sound").AddComponent<AudioSource>());
        var music = new AudioClip("music", new float[4410], 44100);
        var merge = new AudioClip("merge", new float[441], 44100);

        // Without a clip, Play neither starts the source nor adds an event, so the expected list
        // begins with the music.
        source.Play();
        Assert.False(source.IsPlaying);
        source.Clip = music;
        source.Loop = true;
        run.Step();
        source.Play();
        source.PlayOneShot(merge);
        run.Step(2);
        source.Stop();

        // One step puts both plays in frame 1, and two more put the stop in frame 3. The one-shot
        // is recorded as not looping although the source loops.
        Assert.Equal(
            [
                new AudioEvent(1, AudioEventKind.Play, "music", true),
                new AudioEvent(1, AudioEventKind.OneShot, "merge", false),
                new AudioEvent(3, AudioEventKind.Stop, string.Empty, false),
            ],
            run.Audio.Events);
        Assert.False(source.IsPlaying);
        // 4410 samples at 44100 a second last 0.1 s.
        Assert.Equal(0.1f, music.Length, 1e-6f);
    }

    [Fact]
    public void Vibrations_and_sleeps_are_recorded_without_waiting()
    {
        using var run = TestScene.Run(() => { });
        run.Step(2);

        Vibration.Vibrate(30);
        MainThread.Sleep(250);
        run.Step();
        Vibration.Vibrate(30);

        // The sleep of 250 is recorded separately and does not advance the frame count: the next
        // vibration is at frame 3 because of the single step.
        Assert.Equal([(2, 30), (3, 30)], run.Vibrations.Pulses);
        Assert.Equal([250], run.Sleeps.Sleeps);
    }
}
