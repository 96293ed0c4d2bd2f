using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Plays deals and strokes, keeps the data folder as it stood after every frame in which a saved file
/// changed, and starts the game again on each of those copies: whenever the window is closed, the next
/// start lays out the board its record holds, without a fault and without calling anything damaged.
/// </summary>
public sealed class SavedMomentTests
{
    private const float PlaySeconds = 60f;

    [Theory]
    [InlineData(3)]
    [InlineData(29)]
    [InlineData(101)]
    public void The_game_resumes_from_every_moment_it_saved_during_play(int seed)
    {
        using var played = new TempDataFolder();
        using var moments = new TempDataFolder();
        List<string> copies;
        using (var game = played.Start(SparseBoard(), seed))
        {
            BoardSetup.StartPlay(game);
            var watch = new GameObject("saved moments").AddComponent<SavedMoments>();
            watch.From = played.Path;
            watch.Into = moments.Path;
            Play(game, new Random(seed));
            copies = watch.Copies;
        }

        Assert.True(copies.Count > 20, $"only {copies.Count} saved moments");
        foreach (var copy in copies)
        {
            try
            {
                ResumeFrom(copy, seed);
            }
            catch (Exception error) when (error is not Xunit.Sdk.XunitException)
            {
                throw new Xunit.Sdk.XunitException($"{Path.GetFileName(copy)}: {error}");
            }
        }
    }

    /// <summary>Deals, strokes that complete a run, and strokes that may complete nothing and go back.</summary>
    private static void Play(GameRunner game, Random random)
    {
        var runner = game.Runner;
        var board = BoardSystem;
        var end = runner.Time + PlaySeconds;
        while (runner.Time < end && State.gameStat == GameManager.GameStat.start)
        {
            var choice = random.Next(4);
            if (choice == 0)
            {
                game.Press(ScreenButton.Deal);
            }
            else if (choice == 1 && SimplePlayer.FindStroke(board) is { } stroke)
            {
                SimplePlayer.Play(game, stroke);
            }
            else if (BoardSetup.PieceAt(random.Next(6), random.Next(6)) is { } piece)
            {
                var (dx, dy) = GameRunner.Directions[random.Next(GameRunner.Directions.Length)];
                game.Stroke(piece, game.CellWay(dx, dy));
            }

            runner.Step(random.Next(0, 50));
        }
    }

    /// <summary>On these seeds a board this sparse keeps the level in play for the whole minute, so every copy resumes a board in play.</summary>
    private static SceneValues SparseBoard()
    {
        var values = FastLoading();
        values.Board._gridPercentile = 50;
        return values;
    }

    private static void ResumeFrom(string copy, int seed)
    {
        var moment = Path.GetFileName(copy);
        var saved = SavedFiles.Board(copy);
        var savedRows = SavedFiles.Rows(saved);
        var newLevel = saved.GetProperty("isFinish").GetBoolean();
        using var game = new GameRunner(SparseBoard(), seed, copy);
        Assert.True(game.Runner.Reports.Count == 0, $"{moment}: {string.Join("\n", game.Runner.Reports)}");

        BoardSetup.StartPlay(game);
        var rows = BoardSetup.Rows();
        var problems = BoardSetup.RecordProblems();
        if (!newLevel)
        {
            // A cell the record no longer holds was taken by a group that the rebuild's check cleared.
            var cleared = false;
            for (var y = 0; y < rows.Length; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] != savedRows[y][x])
                    {
                        cleared = true;
                        if (rows[y][x] != '.')
                        {
                            problems.Add($"cell ({x},{y}) shows {rows[y][x]}, saved {savedRows[y][x]}");
                        }
                    }
                }
            }

            if (cleared && BoardSystem.Saving.AtRest)
            {
                problems.Add("saved pieces are missing, and no clear took them");
            }
        }

        Assert.True(problems.Count == 0, $"{moment}:\n{string.Join("\n", problems)}\nsaved:\n{string.Join("\n", savedRows)}\nshown:\n{BoardSetup.Picture()}");
        game.StepUntilBoardAtRest(context: $"{moment}: ");
        var unsaved = BoardRules.Unsaved(game);
        Assert.True(unsaved.Count == 0, $"{moment}:\n{string.Join("\n", unsaved)}");
        Assert.True(game.Runner.Reports.Count == 0, $"{moment}: {string.Join("\n", game.Runner.Reports)}");
    }

    /// <summary>The scene as it is, with the loading bar full in a frame, so that many starts stay quick.</summary>
    private static SceneValues FastLoading()
    {
        var values = new SceneValues();
        values.Screens._loadingLerpSpeed = 60;
        return values;
    }
}
