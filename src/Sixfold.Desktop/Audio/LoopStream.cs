using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sixfold.Engine.Audio;

namespace Sixfold.Desktop;

/// <summary>
/// A looping clip streamed to the device. The audio thread asks for samples as it needs them and
/// reads them straight from the clip, wrapping from its end to its start inside one buffer, so the
/// loop has no gap and does not wait for the window's frames (a slow or minimised window keeps the
/// music going). raylib's stream callback carries no state of its own, so one loop plays at a time:
/// the game loops only its music.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    /// <summary>The samples the audio thread reads; swapped only while the stream is stopped.</summary>
    private static float[] samples = [];

    /// <summary>The next sample to hand over; only the audio thread moves it while the stream plays.</summary>
    private static int position;

    private AudioStream stream;
    private int sampleRate;
    private bool loaded;

    /// <summary>Starts <paramref name="clip"/> from its beginning at <paramref name="volume"/>, in place of what played.</summary>
    public void Play(AudioClip clip, float volume)
    {
        Stop();
        var clipSamples = clip.Samples;
        if (clipSamples.Length == 0)
        {
            return;
        }

        var rate = Math.Max(clip.SampleRate, 1);
        if (!loaded || rate != sampleRate)
        {
            Unload();
            stream = Raylib.LoadAudioStream((uint)rate, 32, 1);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                return;
            }

            sampleRate = rate;
            loaded = true;
            Raylib.SetAudioStreamCallback(stream, &Fill);
        }

        Volatile.Write(ref samples, clipSamples);
        Volatile.Write(ref position, 0);
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        if (loaded)
        {
            Raylib.StopAudioStream(stream);
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (loaded)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            loaded = false;
        }
    }

    /// <summary>Runs on the audio thread: fills the device's buffer of mono float frames from the clip, looping.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var source = Volatile.Read(ref samples);
        var target = new Span<float>(buffer, (int)frames);
        if (source.Length == 0)
        {
            target.Clear();
            return;
        }

        var at = position;
        while (!target.IsEmpty)
        {
            var run = Math.Min(target.Length, source.Length - at);
            source.AsSpan(at, run).CopyTo(target);
            target = target[run..];
            at = (at + run) % source.Length;
        }

        position = at;
    }
}
