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

    /// <summary>What one file and its last good copy look like before the start.</summary>
    private sealed record FileCase(Damage.Kind? Main, Damage.Kind? Backup, bool MainMissing, int Where, int Bit)
    {
        public override string ToString() =>
            $"main {(MainMissing ? "missing" : Main?.ToString() ?? "good")}, copy {(Backup?.ToString() ?? (Main is null && !MainMissing ? "none" : "good"))} at {Where}/{Bit}";
    }

    private static readonly Gen<Damage.Kind> AnyDamage = Gen.Enum<Damage.Kind>();

    private static readonly Gen<Damage.Kind?> DamageOrNone = Gen.Frequency((3, AnyDamage.Select(damage => (Damage.Kind?)damage)), (1, Gen.Const((Damage.Kind?)null)));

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

                // And the game plays on: the level starts (or a level saved as won offers its prize), a deal lands, the board settles.
                BoardSetup.ThroughLoading(game);
                game.Press(ScreenButton.Start);
                game.Runner.Step(30);
                if (Game.Core.GameManager.Instance!.gameStat == Game.Core.GameManager.GameStat.start)
                {
                    game.Press(ScreenButton.Deal);
                    game.Runner.StepSeconds(3f);
                    BoardSetup.AssertRecordIsSound();
                }
                else
                {
                    Assert.True(Game.Ui.Buttons.Instance!.winPanel.ActiveInHierarchy, "The level neither started nor offered its prize.");
                }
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
            Write(path, Damage.Apply(good, damage, fileCase.Where, fileCase.Bit), before);
        }

        // A damaged file that still reads (a flipped bit in a number, say) is the newest the game has;
        // its last good copy then goes the usual way, replaced at the next write.
        var backupMustStay = fileCase.MainMissing || fileCase.Main is Damage.Kind.Truncated or Damage.Kind.DeepNesting or Damage.Kind.Empty or Damage.Kind.Folder;
        var backupBytes = fileCase.Backup is { } backup ? Damage.Apply(good, backup, fileCase.Where / 2, fileCase.Bit) : Encoding.UTF8.GetBytes(good);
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
