using System.Globalization;
using Sixfold.Engine.Testing;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Simulator;

/// <summary>
/// One seed's game, played headless in a world of its own, level after level, by a
/// <see cref="PointerPlayer"/>; each level ends as a row of what it took.
/// </summary>
internal sealed class SeedPlay
{
    private const float FrameTime = 1f / 60f;
    private const float MostLoadingSeconds = 10f;

    /// <summary>An hour of game time: far beyond any level a player finishes, so a level past it is reported, not waited for.</summary>
    private const int MostFramesPerLevel = 60 * 60 * 60;

    /// <summary>Files here live in memory (Linux).</summary>
    private const string MemoryFolder = "/dev/shm";

    private readonly HeadlessRunner runner;
    private readonly PointerPlayer player;

    private SeedPlay(HeadlessRunner runner, SimulatorOptions options)
    {
        this.runner = runner;
        player = new PointerPlayer(runner, options.Player, options.Buy);
    }

    /// <summary>Plays the seed's levels and reports each as it ends; a level that never ends is the seed's last.</summary>
    public static void Play(SceneValues values, SimulatorOptions options, int seed, Action<LevelRow> report)
    {
        var data = ThrowawayFolder();
        try
        {
            PlayIn(data, values, options, seed, report);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A data folder for one game, in memory where the system offers it. Saves are written at the end
    /// of their frame, not by the background writer: the next level reads the board the last one
    /// saved, and a writer that lags behind a game run faster than real time would hand it an older
    /// one. Written at every frame that changes them, the files cost little only off the disk.
    /// </summary>
    private static string ThrowawayFolder()
    {
        var root = Directory.Exists(MemoryFolder) ? MemoryFolder : Path.GetTempPath();
        var folder = Path.Combine(root, "sixfold-simulator-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void PlayIn(string data, SceneValues values, SimulatorOptions options, int seed, Action<LevelRow> report)
    {
        using var runner = new HeadlessRunner(world => GameScene.Register(world, values), GameScene.Index, seed, FrameTime, data);
        if (!runner.StepUntil(() => Buttons.Instance!.startPanel.ActiveInHierarchy, MostLoadingSeconds))
        {
            throw new SimulationException(string.Create(CultureInfo.InvariantCulture, $"Seed {seed}: the start screen never showed."));
        }

        runner.Press(Buttons.Instance!._startButton);
        var play = new SeedPlay(runner, options);
        var attempt = 1;
        for (var number = 1; number <= options.Levels; number++)
        {
            var row = play.PlayLevel(seed, number, attempt);
            attempt = row.Result is LevelResult.Stuck or LevelResult.Jammed ? attempt + 1 : 1;
            report(row);
            if (row.Result == LevelResult.Unfinished)
            {
                return;
            }
        }
    }

    private LevelRow PlayLevel(int seed, int number, int attempt)
    {
        var manager = GameManager.Instance!;
        var level = manager.level;
        var moneyBefore = manager.money;
        var countsBefore = LevelCounts.Now();
        var firstFrame = runner.Frame;
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        var contractText = string.Join(' ', contract.objectTypeCount.Zip(contract.objectCount, static (type, count) => string.Create(CultureInfo.InvariantCulture, $"{type}:{count}")));
        var contractLines = contract.objectTypeCount.Count;
        var pieceTypes = ItemData.Instance!.field.ObjectTypeCount;
        player.BeginLevel(countsBefore);

        // Winning and restarting both load the scene anew: the level is over once a new one is in play.
        LevelResult result;
        while (true)
        {
            if (GameManager.Instance is { } now && now != manager && now.gameStat == GameManager.GameStat.start)
            {
                result = player.EndLevel();
                break;
            }

            if (runner.Frame - firstFrame >= MostFramesPerLevel)
            {
                result = LevelResult.Unfinished;
                break;
            }

            player.Step();
        }

        var countsAfter = LevelCounts.Now();
        return new LevelRow
        {
            Seed = seed,
            Play = number,
            Level = level,
            Attempt = attempt,
            PieceTypes = pieceTypes,
            ContractLines = contractLines,
            Contract = contractText,
            FillsUsed = countsAfter.FillsUsed - countsBefore.FillsUsed,
            FillsBought = countsAfter.FillsBought - countsBefore.FillsBought,
            StrokesMade = player.StrokesMade,
            StrokesKept = player.StrokesKept,
            PiecesCleared = countsAfter.PiecesCleared - countsBefore.PiecesCleared,
            MoneyBefore = moneyBefore,
            MoneyAfter = GameManager.Instance!.money,
            Prize = countsAfter.PrizeSince(countsBefore),
            Frames = runner.Frame - firstFrame,
            Result = result,
        };
    }
}
