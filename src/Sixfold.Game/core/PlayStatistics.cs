using System.Runtime.CompilerServices;
using Sixfold.Engine;

namespace Sixfold.Game.Core;

/// <summary>
/// Counts what the player does where the game's events happen. Each count is made once, in the frame
/// whose saved state stands for the event, so a resumed game, which does not repeat the event, does
/// not count it again.
/// </summary>
public static class PlayStatistics
{
    private static readonly ConditionalWeakTable<World, StatisticsFile> Files = [];

    /// <summary>The counts so far in this run.</summary>
    public static GameStatistics Current => File.Record;

    // The running world's file, kept apart from the table: the time played is added every frame.
    private static (World? World, StatisticsFile? File) last;

    private static StatisticsFile File
    {
        get
        {
            var world = World.Current;
            if (!ReferenceEquals(last.World, world) || last.File is not { } file)
            {
                file = Files.GetValue(world, static _ => new StatisticsFile());
                last = (world, file);
            }

            return file;
        }
    }

    /// <summary>The contract of a level is complete.</summary>
    public static void LevelWon()
    {
        File.Record.levelsWon++;
        File.Save();
    }

    /// <summary>
    /// A clear of <paramref name="count"/> pieces has settled. It is counted with the next board save:
    /// until then a resumed game still has the group on its board and clears it again.
    /// </summary>
    public static void PiecesCleared(int type, int count) => File.PendingCleared[type] += count;

    /// <summary>The board is being saved as it stands, with every clear settled so far.</summary>
    public static void BoardSaved()
    {
        var file = File;
        var pending = file.PendingCleared;
        var cleared = file.Record.piecesCleared;
        var any = false;
        for (var type = 0; type < pending.Length; type++)
        {
            if (pending[type] == 0)
            {
                continue;
            }

            while (cleared.Count <= type)
            {
                cleared.Add(0);
            }

            cleared[type] += pending[type];
            pending[type] = 0;
            any = true;
        }

        if (any)
        {
            file.Save();
        }
    }

    /// <summary>A press of the deal button has taken a fill.</summary>
    public static void FillUsed()
    {
        File.Record.fillsUsed++;
        File.Save();
    }

    public static void FillsBought(int fills)
    {
        File.Record.fillsBought += fills;
        File.Save();
    }

    /// <summary>A choice on the win screen: the multiplier taken, or <see cref="GameStatistics.Declined"/>.</summary>
    public static void PrizeChosen(int factor)
    {
        File.Record.prizes[factor]++;
        File.Save();
    }

    /// <summary>Adds to the time played in memory; it is written with the next count, or when the scene ends.</summary>
    public static void AddPlayTime(float seconds) => File.Record.secondsPlayed += seconds;

    /// <summary>Writes the time played so far, with the counts.</summary>
    public static void Save() => File.Save();
}
