using System.Text;
using CsCheck;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>
/// Damage generated in bulk for every file the game reads (and its last good copy): the game starts,
/// plays on, and every byte the player had is still in the folder, the damaged files kept aside.
/// SIXFOLD_DAMAGE_ROUNDS asks for a longer run than the 120 cases of every test run.
/// </summary>
public sealed class DamagedFilesPropertyTests
{
    private static readonly string[] Names = ["settings.json", "FactorData.json", "MultiplierData.json"];

    private static readonly string[] GoodTexts =
    [
        "{\"money\":4321,\"level\":6,\"vibration\":1,\"sound\":0,\"first\":1,\"slotCount\":4}",
        "{\"ObjectTypeCount\":2,\"objectCount\":3,\"taskObjectCount\":1}",
        SavedGame.Board(
            [SavedGame.Column("01...."), SavedGame.Column("..0..."), SavedGame.Column("....1."), SavedGame.Column("2....."), SavedGame.Column("..2..."), SavedGame.Column("1.....")],
            isFinish: false,
            slotCount: 9,
            contract: "{\"objectTypeCount\":[2],\"objectCount\":[21],\"maxItem\":21}"),
    ];

    /// <summary>One way a file goes bad; the numbers pick where in the text it strikes.</summary>
    private enum Damage
    {
        Truncated,
        BitFlipped,
        WrongType,
        MemberMissing,
        HugeNumber,
        DeepNesting,
        Empty,
        Folder,
    }

    /// <summary>What one file and its last good copy look like before the start.</summary>
    private sealed record FileCase(Damage? Main, Damage? Backup, bool MainMissing, int Where, int Bit)
    {
        public override string ToString() =>
            $"main {(MainMissing ? "missing" : Main?.ToString() ?? "good")}, copy {(Backup?.ToString() ?? (Main is null && !MainMissing ? "none" : "good"))} at {Where}/{Bit}";
    }

    private static readonly Gen<Damage> AnyDamage = Gen.Enum<Damage>();

    private static readonly Gen<Damage?> DamageOrNone = Gen.Frequency((3, AnyDamage.Select(damage => (Damage?)damage)), (1, Gen.Const((Damage?)null)));

    private static readonly Gen<FileCase> AnyFileCase = Gen.Frequency(
        (3, Gen.Const(new FileCase(null, null, false, 0, 0))),
        (4, Gen.Select(AnyDamage, Gen.Int[0, 10_000], Gen.Int[0, 7], (damage, where, bit) => new FileCase(damage, null, false, where, bit))),
        (2, Gen.Select(AnyDamage, DamageOrNone, Gen.Int[0, 10_000], Gen.Int[0, 7], (damage, backup, where, bit) => new FileCase(damage, backup, false, where, bit))),
        (1, Gen.Select(DamageOrNone, Gen.Int[0, 10_000], (backup, where) => new FileCase(null, backup, true, where, 0))));

    [Fact]
    public void No_damage_crashes_the_game_or_loses_a_byte_of_what_was_there()
    {
        Gen.Select(AnyFileCase, AnyFileCase, AnyFileCase, Gen.Int[1, 1000]).Sample(
            cases => StartOn([cases.Item1, cases.Item2, cases.Item3], cases.Item4),
            iter: int.TryParse(Environment.GetEnvironmentVariable("SIXFOLD_DAMAGE_ROUNDS"), out var rounds) ? rounds : 120,
            threads: 1,
            print: cases => $"settings: {cases.Item1}; levels: {cases.Item2}; board: {cases.Item3}; seed {cases.Item4}");
    }

    private static void StartOn(FileCase[] cases, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sixfold-damage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var before = new List<byte[]>();
            for (var i = 0; i < Names.Length; i++)
            {
                Prepare(folder, Names[i], GoodTexts[i], cases[i], before);
            }

            using (var game = new GameRunner(seed: seed, dataFolder: folder))
            {
                game.Runner.World.WritePendingSaves();
                var after = AllFileBytes(folder);
                foreach (var bytes in before)
                {
                    Assert.True(after.Any(kept => kept.AsSpan().SequenceEqual(bytes)), $"The file that held \"{Shorten(bytes)}\" is gone; the folder holds {Listing(folder)}.");
                }

                // And the game plays on: the level starts, a deal lands, the board settles.
                BoardSetup.StartPlay(game);
                game.Runner.Step(30);
                game.Runner.Press(Game.Moves.SlotSystem.Instance!._slotTimeButton);
                game.Runner.StepSeconds(3f);
                BoardSetup.AssertRecordIsSound();
            }

            Assert.Empty(Directory.GetFiles(folder, ".*.tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Prepare(string folder, string name, string good, FileCase fileCase, List<byte[]> before)
    {
        var path = Path.Combine(folder, name);
        if (fileCase.Main is null && !fileCase.MainMissing)
        {
            Write(path, Encoding.UTF8.GetBytes(good), before);
            return;
        }

        if (fileCase.Main is { } damage)
        {
            Write(path, Damaged(good, damage, fileCase.Where, fileCase.Bit), before);
        }

        // A damaged file that still reads (a flipped bit in a number, say) is the newest the game has;
        // its last good copy then goes the usual way, replaced at the next write.
        var backupMustStay = fileCase.MainMissing || fileCase.Main is Damage.Truncated or Damage.DeepNesting or Damage.Empty or Damage.Folder;
        var backupBytes = fileCase.Backup is { } backup ? Damaged(good, backup, fileCase.Where / 2, fileCase.Bit) : Encoding.UTF8.GetBytes(good);
        Write(path + ".bak", backupBytes, backupMustStay ? before : []);
    }

    /// <summary>Writes a file, or for a folder damage makes a folder with a file in it; either way its bytes are remembered.</summary>
    private static void Write(string path, byte[]? bytes, List<byte[]> before)
    {
        if (bytes is null)
        {
            Directory.CreateDirectory(path);
            bytes = Encoding.UTF8.GetBytes("inside " + Path.GetFileName(path));
            File.WriteAllBytes(Path.Combine(path, "note.txt"), bytes);
        }
        else
        {
            File.WriteAllBytes(path, bytes);
        }

        before.Add(bytes);
    }

    /// <summary>The damaged text, or null for a folder standing in the file's place.</summary>
    private static byte[]? Damaged(string good, Damage damage, int where, int bit)
    {
        var bytes = Encoding.UTF8.GetBytes(good);
        var at = where % bytes.Length;
        switch (damage)
        {
            case Damage.Truncated:
                return bytes[..at];
            case Damage.BitFlipped:
                bytes[at] ^= (byte)(1 << bit);
                return bytes;
            case Damage.WrongType:
                return Encoding.UTF8.GetBytes(ReplaceNthNumber(good, where, new[] { "\"7\"", "true", "null", "[]", "{}", "1.5" }[bit % 6]));
            case Damage.MemberMissing:
                return Encoding.UTF8.GetBytes(RemoveNthMember(good, where));
            case Damage.HugeNumber:
                return Encoding.UTF8.GetBytes(ReplaceNthNumber(good, where, new[] { "2147483647", "-2147483648", "99999999999999999999", "-1", "1e9" }[bit % 5]));
            case Damage.DeepNesting:
                return Encoding.UTF8.GetBytes(new string('[', 5000 + where) + new string(']', 5000 + where));
            case Damage.Empty:
                return [];
            default:
                return null;
        }
    }

    private static string ReplaceNthNumber(string text, int n, string replacement)
    {
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, "-?[0-9]+");
        var number = numbers[n % numbers.Count];
        return string.Concat(text.AsSpan(0, number.Index), replacement, text.AsSpan(number.Index + number.Length));
    }

    private static string RemoveNthMember(string text, int n)
    {
        var names = System.Text.RegularExpressions.Regex.Matches(text, "\"[A-Za-z]+\":");
        var name = names[n % names.Count];
        return string.Concat(text.AsSpan(0, name.Index), "\"gone", text.AsSpan(name.Index + 1));
    }

    private static List<byte[]> AllFileBytes(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(File.ReadAllBytes)];

    private static string Listing(string folder) =>
        string.Join(", ", Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(path => $"{Path.GetRelativePath(folder, path)} \"{Shorten(File.ReadAllBytes(path))}\""));

    private static string Shorten(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length <= 90 ? text : text[..90] + "...";
    }
}
