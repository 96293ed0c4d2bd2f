using System.Globalization;
using Sixfold.Engine.Testing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Simulator;

/// <summary>
/// One seed's game, played headless in a world of its own, level after level, by the game's automatic
/// player through the pointer like a finger: a move once the board has been still for half a second,
/// the prize on the win screen, purchases through the market's and the stuck panel's buttons.
/// </summary>
internal sealed class SeedPlay
{
    private const float FrameTime = 1f / 60f;
    private const int StillFrames = 30;
    private const float MostLoadingSeconds = 10f;

    /// <summary>An hour of game time: far beyond any level a player finishes, so a level past it is reported, not waited for.</summary>
    private const int MostFramesPerLevel = 60 * 60 * 60;

    /// <summary>Files here live in memory (Linux).</summary>
    private const string MemoryFolder = "/dev/shm";

    /// <summary>Deals in a row that clear nothing, with no stroke that makes a line between them, after which a board counts as jammed once fills have been bought for it.</summary>
    private const int JamDeals = 10;

    private const int Cells = MultiplierSystem.Size * MultiplierSystem.Size;
    private const int Free = -1;

    private readonly HeadlessRunner runner;
    private readonly SimulatorOptions options;
    private readonly PointerScript pointer = new();

    /// <summary>The board as it stood when the latest stroke was made, to tell a kept stroke from one taken back.</summary>
    private readonly int[] boardAtStroke = new int[Cells];

    private bool strokePending;
    private int still;
    private int strokesMade;
    private int strokesKept;
    private LevelResult? givenUp;
    private int dealsWithoutLine;
    private int fillsBoughtBefore;
    private int clearedAtLastDeal;

    private SeedPlay(HeadlessRunner runner, SimulatorOptions options)
    {
        this.runner = runner;
        this.options = options;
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
        fillsBoughtBefore = countsBefore.FillsBought;
        var firstFrame = runner.Frame;
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        var contractText = string.Join(' ', contract.objectTypeCount.Zip(contract.objectCount, static (type, count) => string.Create(CultureInfo.InvariantCulture, $"{type}:{count}")));
        var contractLines = contract.objectTypeCount.Count;
        var pieceTypes = ItemData.Instance!.field.ObjectTypeCount;
        (strokesMade, strokesKept, givenUp, strokePending, still, dealsWithoutLine, clearedAtLastDeal) = (0, 0, null, false, 0, 0, countsBefore.PiecesCleared);

        // Winning and restarting both load the scene anew: the level is over once a new one is in play.
        LevelResult result;
        while (true)
        {
            if (GameManager.Instance is { } now && now != manager && now.gameStat == GameManager.GameStat.start)
            {
                result = givenUp ?? LevelResult.Won;
                strokesKept += strokePending && givenUp is null ? 1 : 0;
                break;
            }

            if (runner.Frame - firstFrame >= MostFramesPerLevel)
            {
                result = LevelResult.Unfinished;
                break;
            }

            Step();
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
            StrokesMade = strokesMade,
            StrokesKept = strokesKept,
            PiecesCleared = countsAfter.PiecesCleared - countsBefore.PiecesCleared,
            MoneyBefore = moneyBefore,
            MoneyAfter = GameManager.Instance!.money,
            Prize = countsAfter.PrizeSince(countsBefore),
            Frames = runner.Frame - firstFrame,
            Result = result,
        };
    }

    /// <summary>One frame: the next pointer frame of the move under way, or a new move when the board has been at rest long enough.</summary>
    private void Step()
    {
        if (!pointer.IsRunning)
        {
            var onWinScreen = Buttons.Instance!.winPanel.ActiveInHierarchy;
            still = onWinScreen || AutoPlayer.BoardIsStill() ? still + 1 : 0;
            if (still >= StillFrames)
            {
                still = 0;
                ChooseMove(onWinScreen);
            }
        }

        if (pointer.TryNext(out var step))
        {
            runner.World.SetPointer(step.Down, step.Position);
        }

        runner.Step();
    }

    private void ChooseMove(bool onWinScreen)
    {
        if (onWinScreen)
        {
            Tap(Buttons.Instance!._winPrizeButton);
            return;
        }

        NoteStrokeKept();
        var market = MarketSystem.Instance!;
        if (options.Buy == BuyPolicy.Upgrades && Purchases.WantedUpgrade() is { } upgrade)
        {
            Tap(market.OpenOrOpening ? market.marketMainField.PlayerImageButton[upgrade] : market._marketButton);
            return;
        }

        if (market.OpenOrOpening)
        {
            Tap(market._marketButton);
            return;
        }

        var (choice, stroke) = AutoPlayer.Next(options.Player);
        var counts = LevelCounts.Now();
        dealsWithoutLine = choice == AutoPlayer.Choice.Deal && counts.PiecesCleared == clearedAtLastDeal ? dealsWithoutLine + 1 : 0;
        clearedAtLastDeal = counts.PiecesCleared;
        switch (choice)
        {
            case AutoPlayer.Choice.Stroke when BoardCursor.TryScreenPoint(stroke.X, stroke.Y, out var from) && BoardCursor.TryScreenPoint(stroke.ToX, stroke.ToY, out var to):
                ReadBoard(boardAtStroke);
                strokePending = true;
                strokesMade++;
                pointer.Stroke(from, to);
                break;
            case AutoPlayer.Choice.Deal when dealsWithoutLine >= JamDeals && counts.FillsBought > fillsBoughtBefore:
                GiveUp(LevelResult.Jammed);
                break;
            case AutoPlayer.Choice.Deal:
                Tap(SlotSystem.Instance!._slotTimeButton);
                break;
            case AutoPlayer.Choice.BuyFills when options.Buy != BuyPolicy.None:
                Tap(StuckWatch.Instance!._buyFillsButton);
                break;
            case AutoPlayer.Choice.BuyFills or AutoPlayer.Choice.Restart:
                GiveUp(LevelResult.Stuck);
                break;
        }
    }

    /// <summary>The level is played again from a fresh board: through the stuck panel when it shows, else by restart's two taps.</summary>
    private void GiveUp(LevelResult reason)
    {
        givenUp = reason;
        var stuckPanel = StuckWatch.Instance!._outRestartButton;
        Tap(PressableButtons.IsPressable(stuckPanel) ? stuckPanel : Buttons.Instance!._restartButton);
    }

    /// <summary>A stroke that made no line is taken back, and the board then stands as it did before it.</summary>
    private void NoteStrokeKept()
    {
        if (!strokePending)
        {
            return;
        }

        strokePending = false;
        Span<int> now = stackalloc int[Cells];
        ReadBoard(now);
        strokesKept += now.SequenceEqual(boardAtStroke) ? 0 : 1;
    }

    private static void ReadBoard(Span<int> types)
    {
        var columns = MultiplierSystem.Instance!.multiplierStat.multiplierLists;
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                types[(x * MultiplierSystem.Size) + y] = columns[x].multiplierBool[y] ? columns[x].multiplierCount[y] : Free;
            }
        }
    }

    private void Tap(Button button)
    {
        if (PressableButtons.IsPressable(button))
        {
            pointer.Tap(PressableButtons.CentreOf(button));
        }
    }
}
