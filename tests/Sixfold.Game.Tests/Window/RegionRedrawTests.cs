using Sixfold.Engine.Replay;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// A frame that changed in a few places is drawn anew only there, over the last frame's picture, and
/// must look as it does drawn whole. A recorded session of deals is replayed (so both see the same
/// frame times) once as played and once with every frame drawn whole, and frames in the middle of the
/// pieces' flights, a clear with its sparks and the fill count's change are compared.
/// </summary>
public sealed class RegionRedrawTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Play, then a deal every half second: by the tenth, pieces are cleared.</summary>
    private const string Keys = "120:Enter,300:Space,330:Space,360:Space,390:Space,420:Space,450:Space,480:Space,510:Space,540:Space,570:Space,600:Space";

    /// <summary>Blending over a resolved pixel rounds a little differently from blending over its samples.</summary>
    private const int Rounding = 3;

    private readonly ScratchFolder scratch = new("part-frame");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayFact]
    public void Frames_of_a_board_in_motion_drawn_in_part_look_as_they_do_drawn_whole()
    {
        Directory.CreateDirectory(Folder);
        var played = Path.Combine(Folder, "played.sixrec");
        var session = DesktopProgram.Run(Limit, "--data", Path.Combine(Folder, "data"), "--seed", "1", "--frames", "610", "--size", "360x640", "--keys", Keys, "--record", played);
        Assert.True(session.ExitCode == 0 && !session.TimedOut, $"The session ended with {session.ExitCode}:{Environment.NewLine}{session.Output}");
        var recording = WithMouseMovedAt(played, 200);

        PngPixels? previous = null;
        foreach (var frame in new[] { 301, 370, 579, 605 })
        {
            var inRegions = Replay(recording, frame, "part");
            var whole = Replay(recording, frame, "whole", "--whole-frames");
            var (difference, x, y) = inRegions.LargestDifference(whole);
            Assert.True(difference <= Rounding, $"Frame {frame} drawn in part differs from it drawn whole by {difference} at ({x}, {y}).");
            Assert.True(previous is null || previous.LargestDifference(inRegions).Difference > Rounding, $"Frame {frame} looks as the frame compared before it: the board is not in motion.");
            previous = inRegions;
        }
    }

    /// <summary>
    /// The recording with the mouse moved at <paramref name="frame"/>, which hides the keyboard's marks:
    /// they are drawn over the frame after it is kept, so they would meet the kept picture's resolved
    /// edges, which is no part of drawing in part.
    /// </summary>
    private string WithMouseMovedAt(string path, int frame)
    {
        var recording = RecordingReader.Read(path);
        var moved = Path.Combine(Folder, "moved.sixrec");
        using (var recorder = SessionRecorder.Start(moved, recording.Start, long.MaxValue, report => Assert.Fail(report))!)
        {
            for (var i = 0; i < recording.Frames.Count; i++)
            {
                recorder.Append(i + 1 == frame ? recording.Frames[i] with { PointerMoved = true } : recording.Frames[i]);
            }
        }

        return moved;
    }

    private PngPixels Replay(string recording, int frames, string name, params string[] more)
    {
        var shot = Path.Combine(Folder, $"{name}-{frames}.png");
        var replay = DesktopProgram.Run(Limit, ["--replay", recording, "--data", Path.Combine(Folder, $"{name}-{frames}"), "--frames", $"{frames}", "--screenshot", shot, .. more]);
        Assert.True(replay.ExitCode == 0 && !replay.TimedOut, $"The replay to frame {frames} ended with {replay.ExitCode}:{Environment.NewLine}{replay.Output}");
        return PngPixels.Read(shot);
    }
}
