/*
 * Checks session recordings from writing to reading: SessionRecorder writes a start block followed
 * by frames, RecordingReader turns the bytes back into both, and DataFolderSnapshot takes and
 * restores the data files that a start carries. Most tests write a real file at Path, let the
 * using block close the recorder, and then read the file as it is or after changing its bytes. The
 * byte helpers at the end follow the layout of the start block and count on a recording made from
 * Empty, which has no files.
 */
using System.Buffers.Binary;
using System.Numerics;
using Sixfold.Engine.Replay;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class RecordingTests : IDisposable
{
    private static readonly DateTime Started = new(2026, 12, 24, 18, 30, 5, DateTimeKind.Utc);

    private static readonly FrameInput Idle = new(1f / 60f, false, new Vector2(540f, 960f), 0, 0, false, false, 540, 960);

    private readonly TempFolder folder = new();

    private string Path => folder.File("session.sixrec");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_recording_reads_back_its_start_and_every_frame_and_a_frame_at_rest_costs_one_byte()
    {
        var start = new SessionStart("1.2.3+abc", -17, Started, "{ \"Core\": { \"level\": 2 } } — ×", [new("settings.json", "{}"u8.ToArray()), new("odd.bin", [0, 255, 10, 13])]);
        // Neighbouring entries differ in different fields, so each step must both apply a change
        // and take back the one before. The list ends with plain Idle, so the idle frames appended
        // later follow a frame equal to them, which is what lets them cost one byte each.
        FrameInput[] played =
        [
            Idle,
            Idle with { PointerDown = true, Pointer = new Vector2(-3.5f, 2000.25f), PointerMoved = true },
            Idle with { KeysPressed = 1 << 4, Shift = true },
            Idle with { KeysRepeated = 1 << 11, FrameTime = 0.4f },
            Idle with { WindowWidth = 1280, WindowHeight = 800 },
            Idle with { FrameTime = 0f },
            Idle,
        ];

        using (var recorder = Start(start))
        {
            foreach (var frame in played)
            {
                recorder.Append(frame);
            }

            recorder.Flush();
            // The flush comes first so that buffered bytes count in the length. A new FileInfo is
            // made for each measurement because an instance keeps the length it has read.
            var before = new FileInfo(Path).Length;
            for (var i = 0; i < 1000; i++)
            {
                recorder.Append(Idle);
            }

            recorder.Flush();
            Assert.Equal(before + 1000, new FileInfo(Path).Length);
        }

        var read = RecordingReader.Read(Path);

        Assert.Equal((start.GameVersion, start.Seed, start.StartTime, start.SceneValues), (read.Start.GameVersion, read.Start.Seed, read.Start.StartTime, read.Start.SceneValues));
        // Byte arrays compare by reference inside a tuple, so the contents are turned into hex
        // strings to compare them by value.
        Assert.Equal(start.Files.Select(f => (f.Name, Convert.ToHexString(f.Content))), read.Start.Files.Select(f => (f.Name, Convert.ToHexString(f.Content))));
        Assert.Equal([.. played, .. Enumerable.Repeat(Idle, 1000)], read.Frames);
        Assert.False(read.CutShort);
    }

    [Fact]
    public void Recording_frames_allocates_nothing_also_when_the_buffer_goes_to_the_file()
    {
        using var recorder = Start(Empty());
        // These frames warm the recorder up, so that one-time allocations fall before the first
        // reading of the counter.
        Append(recorder, 1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Append(recorder, 20_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A recorder that had stopped on the way would also allocate nothing, so the zero counts
        // only if it is still recording.
        Assert.True(recorder.Recording);
    }

    [Fact]
    public void A_recording_stops_at_its_size_bound_once_and_what_it_kept_reads_back()
    {
        var reports = new List<string>();
        // A recording without frames is written first to learn how long the start block alone is.
        // The same path is then written again under the bound.
        using (Start(Empty()))
        {
        }

        // A frame that changes only its frame time takes five bytes, one for the flags and four
        // for the float. The extra 200 bytes therefore hold about 40 of the 1000 frames, which is
        // why the tests below accept 30 to 60.
        var bound = new FileInfo(Path).Length + 200;
        using (var recorder = SessionRecorder.Start(Path, Empty(), bound, reports.Add)!)
        {
            Append(recorder, 1000);
            Assert.False(recorder.Recording);
            Assert.InRange(recorder.Frames, 30, 60);
        }

        Assert.True(new FileInfo(Path).Length <= bound);
        // Hundreds of frames are appended after the bound is reached, yet there must be exactly
        // one report.
        Assert.Contains("size bound", Assert.Single(reports), StringComparison.Ordinal);
        var read = RecordingReader.Read(Path);
        Assert.InRange(read.Frames.Count, 30, 60);
        // The last frame kept must equal the one appended at the same index, which shows that
        // frames were dropped only from the end.
        Assert.Equal(Frame(read.Frames.Count - 1), read.Frames[^1]);
    }

    [Fact]
    public void A_recording_cut_off_inside_a_frame_keeps_the_whole_frames_before_it()
    {
        using (var recorder = Start(Empty()))
        {
            Append(recorder, 10);
        }

        var bytes = File.ReadAllBytes(Path);
        // The last frame takes more than two bytes, so removing two leaves it incomplete. The
        // reader must drop that frame, return the nine before it and set CutShort instead of
        // throwing.
        var read = RecordingReader.Parse(bytes.AsSpan(0, bytes.Length - 2));

        Assert.True(read.CutShort);
        Assert.Equal(Enumerable.Range(0, 9).Select(Frame), read.Frames);
    }

    /// <summary>
    /// Each row pairs a file name with words the refusal must contain. The rows hold on every
    /// platform: a backslash or a drive prefix is an ordinary part of a name on Linux, yet is
    /// refused there too.
    /// </summary>
    public static TheoryData<string, string> HostileNames => new()
    {
        { "../settings.json", "not a plain file name" },
        { "/etc/passwd", "not a plain file name" },
        { "saves/settings.json", "not a plain file name" },
        { "saves\\settings.json", "not a plain file name" },
        { "..", "not a plain file name" },
        { "C:settings.json", "not a plain file name" },
        { "", "not a plain file name" },
        { "same.json", "twice" },
    };

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_recording_whose_files_would_land_outside_the_data_folder_is_refused(string name, string message)
    {
        // The name "same.json" is plain in itself and is refused only because two files carry it.
        // The recorder writes all these names without complaint; the refusal comes from the
        // reader.
        RecordedFile[] files = name == "same.json" ? [new(name, []), new(name, [])] : [new(name, [1])];
        using (Start(Empty() with { Files = files }))
        {
        }

        var refused = Assert.Throws<RecordingException>(() => RecordingReader.Read(Path));
        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>Damage by byte position: from the end of the start (its file count) or the first frame's flags.</summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "empty", _ => [], "not a Sixfold recording" },
        { "another file", _ => "{\"money\": 5}"u8.ToArray(), "not a Sixfold recording" },
        { "a later format", bytes => Patch(bytes, MarkLength, 2), "format version 2" },
        { "cut inside the start", bytes => bytes[..(MarkLength + 6)], "cut short or damaged" },
        { "a game version too long", bytes => Patch(bytes, MarkLength + 4, int.MaxValue), "out of bounds" },
        { "a file count no folder has", bytes => Patch(bytes, FileCountAt(bytes), 1_000_000), "more than a data folder has" },
        { "a negative file count", bytes => Patch(bytes, FileCountAt(bytes), -1), "more than a data folder has" },
        { "a mark no frame has", bytes => WithFirstFrame(bytes, 0x80), "damaged at frame 1" },
        { "a pointer that is not a number", bytes => WithFirstFrame(bytes, [0x02, .. BitConverter.GetBytes(float.NaN), 0, 0, 0, 0]), "damaged at frame 1" },
        { "a window of no size", bytes => WithFirstFrame(bytes, [0x08, 0, 0, 0, 0, 0, 0, 0, 0]), "damaged at frame 1" },
        { "a negative frame time", bytes => WithFirstFrame(bytes, [0x01, .. BitConverter.GetBytes(-1f)]), "damaged at frame 1" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_recording_is_refused_with_a_reason(string why, Func<byte[], byte[]> damage, string message)
    {
        using (Start(Empty()))
        {
        }

        // Each case reads the file into a new array, so a damage function may change it in place,
        // as Patch does, or return another array.
        var refused = Assert.Throws<RecordingException>(() => RecordingReader.Parse(damage(File.ReadAllBytes(Path))));
        Assert.True(refused.Message.Contains(message, StringComparison.Ordinal), $"{why}: {refused.Message}");
    }

    [Fact]
    public void A_snapshot_takes_the_folders_own_files_and_puts_them_back_only_in_an_empty_folder()
    {
        // Of the three entries only settings.json belongs in the snapshot; the leftover temporary
        // file and the subfolder must be passed over.
        File.WriteAllText(folder.File("settings.json"), "{\"level\":3}");
        File.WriteAllText(folder.File(".settings.json.123.tmp"), "half");
        Directory.CreateDirectory(folder.File("recordings"));

        var files = DataFolderSnapshot.Take(folder.Path);
        Assert.Equal(["settings.json"], files.Select(f => f.Name));

        // This folder does not exist yet, so the first restore has to create it. That restore
        // leaves settings.json inside, which is why the second one is refused.
        var again = folder.File("again");
        DataFolderSnapshot.Restore(again, files);
        Assert.Equal("{\"level\":3}", File.ReadAllText(System.IO.Path.Combine(again, "settings.json")));
        var refused = Assert.Throws<RecordingException>(() => DataFolderSnapshot.Restore(again, files));
        Assert.Contains("empty or new", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The mark is plain ASCII, so its 16 characters are also 16 bytes. The format version follows
    /// it as a four-byte integer.
    /// </summary>
    private static int MarkLength => "SIXFOLD SESSION\n".Length;

    private static SessionStart Empty() => new("1.0", 1, Started, "{}", []);

    /// <summary>A frame that differs from the one before in its frame time, as the window's frames do.</summary>
    private static FrameInput Frame(int index) => Idle with { FrameTime = 0.016f + (index * 1e-6f) };

    private static void Append(SessionRecorder recorder, int count)
    {
        for (var i = 0; i < count; i++)
        {
            recorder.Append(Frame(i));
        }
    }

    private SessionRecorder Start(SessionStart start) => SessionRecorder.Start(Path, start, long.MaxValue, message => Assert.Fail(message))!;

    /// <summary>Where the start of <see cref="Empty"/>, without files, ends: its file count is the last thing in it.</summary>
    private static int FileCountAt(byte[] bytes)
    {
        // Skips the mark and the format version, then the length-prefixed game version, the seed
        // and start time together, and the length-prefixed scene values. For Empty the position
        // goes 20, 27, 39 and ends at 45.
        var at = MarkLength + 4;
        at += 4 + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        at += 4 + 8;
        at += 4 + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        return at;
    }

    /// <summary>
    /// Overwrites four bytes in the given array and returns that same array, so the length stays as
    /// it was.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    /// <summary>
    /// Keeps everything up to and including the four-byte file count and puts the given bytes where
    /// the first frame begins. This works only when the count is 0, since file entries would
    /// otherwise come in between.
    /// </summary>
    private static byte[] WithFirstFrame(byte[] bytes, params byte[] frame) => [.. bytes[..(FileCountAt(bytes) + 4)], .. frame];
}
