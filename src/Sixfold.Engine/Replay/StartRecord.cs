/*
 * Turns a session's start into the bytes that open a recording, and back. SessionRecorder writes
 * these bytes ahead of the frames and counts them towards its size bound; RecordingReader reads
 * them first and takes whatever follows as frame records. Fields carry no tags, so both directions
 * must keep the same order, and a change to one needs the same change in the other and a new
 * format version.
 */
using System.Globalization;
using System.Text;

namespace Sixfold.Engine.Replay;

/// <summary>Writes and reads the part of a recording before its frames: the session's start.</summary>
internal static class StartRecord
{
    /// <summary>Bounds on what a recording may ask for, far above what the game writes.</summary>
    public const int MostFiles = 256;
    /// <summary>
    /// With 256 files of this size a start would take 1 GiB, so RecordingReader's 160 MiB limit on
    /// the whole recording is met first.
    /// </summary>
    public const int LargestFile = 4 * 1024 * 1024;
    private const int LongestText = 1024 * 1024;
    private const int LongestName = 255;

    public static byte[] Write(SessionStart start)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(RecordingFormat.Mark);
            writer.Write(RecordingFormat.Version);
            Text(writer, start.GameVersion);
            writer.Write(start.Seed);
            // Ticks carry no time zone, so the time is made UTC here and Read marks it as UTC
            // again.
            writer.Write(start.StartTime.ToUniversalTime().Ticks);
            Text(writer, start.SceneValues);
            writer.Write(start.Files.Count);
            foreach (var file in start.Files)
            {
                Text(writer, file.Name);
                writer.Write(file.Content.Length);
                writer.Write(file.Content);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Passed by ref so that the caller goes on from the first byte after the start.
    /// </summary>
    public static SessionStart Read(ref RecordingBytes bytes)
    {
        // Input shorter than the mark, even empty, fails here too.
        if (!bytes.Rest.StartsWith(RecordingFormat.Mark))
        {
            throw new RecordingException("This is not a Sixfold recording.");
        }

        bytes.Skip(RecordingFormat.Mark.Length);
        var version = bytes.Int32("the format version");
        if (version != RecordingFormat.Version)
        {
            throw new RecordingException(string.Create(CultureInfo.InvariantCulture, $"The recording has format version {version}; this game plays version {RecordingFormat.Version}."));
        }

        var gameVersion = bytes.Text(LongestText, "the game version");
        var seed = bytes.Int32("the seed");
        var ticks = bytes.Int64("the start time");
        // Checked first because the DateTime constructor would throw ArgumentOutOfRangeException,
        // not the RecordingException callers expect.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            throw new RecordingException("The recording is damaged in the start time.");
        }

        var sceneValues = bytes.Text(LongestText, "the scene values");
        var count = bytes.Int32("the file count");
        // Must precede the list, whose capacity comes from this count: 256 passes, 257 or -1 is
        // refused before anything is allocated.
        if (count < 0 || count > MostFiles)
        {
            throw new RecordingException(string.Create(CultureInfo.InvariantCulture, $"The recording is damaged: it names {count} files, more than a data folder has (at most {MostFiles})."));
        }

        var files = new List<RecordedFile>(count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = bytes.Text(LongestName, "a file name");
            if (!Storage.FileStore.IsPlainName(name))
            {
                throw new RecordingException($"The recording names the file '{name}', which is not a plain file name: it would be written outside the data folder.");
            }

            if (!names.Add(name))
            {
                throw new RecordingException($"The recording names the file '{name}' twice.");
            }

            files.Add(new RecordedFile(name, bytes.Block(LargestFile, $"the file '{name}'").ToArray()));
        }

        return new SessionStart(gameVersion, seed, new DateTime(ticks, DateTimeKind.Utc), sceneValues, files);
    }

    private static void Text(BinaryWriter writer, string text)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is written as length 2, then two
        // bytes.
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
