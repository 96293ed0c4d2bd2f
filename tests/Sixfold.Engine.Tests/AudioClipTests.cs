using Sixfold.Engine.Audio;

namespace Sixfold.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public async Task A_clip_made_in_the_background_reads_as_all_the_samples_its_maker_made()
    {
        using var release = new ManualResetEventSlim();
        var made = Enumerable.Range(0, 22050).Select(i => MathF.Sin(i / 10f)).ToArray();
        var clip = AudioClip.MadeInBackground("tone", () =>
        {
            release.Wait();
            return made;
        }, 22050);

        // Reading waits for a maker that is still at work rather than handing out part of a sound
        // (the pause only gives a wrong reader the chance to return; a right one never can before the release).
        var reader = Task.Run(() => clip.Samples);
        Assert.NotSame(reader, await Task.WhenAny(reader, Task.Delay(50)));
        release.Set();

        Assert.Same(made, await reader);
        Assert.Equal(1f, clip.Length, 1e-6f);
    }

    [Fact]
    public void An_error_in_the_maker_is_thrown_where_the_samples_are_read()
    {
        var clip = AudioClip.MadeInBackground("broken", () => throw new InvalidOperationException("no samples"), 22050);

        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Equal("no samples", error.Message);
    }
}
