using System.Globalization;
using Sixfold.Game.Autoplay;

namespace Sixfold.Simulator;

/// <summary>One level played on one seed, as a line of the CSV file.</summary>
public sealed record LevelRow
{
    public const string Header = "seed,play,level,attempt,piece_types,contract_lines,contract,fills_used,fills_bought,strokes_made,strokes_kept,pieces_cleared,money_before,money_after,prize,game_seconds,result";

    private static readonly int ColumnCount = Header.Split(',').Length;

    public required int Seed { get; init; }

    /// <summary>The how-manieth level this seed played, counting the stuck ones that were played again.</summary>
    public required int Play { get; init; }

    public required int Level { get; init; }

    /// <summary>The how-manieth time this seed plays this level: 1 the first time, more after it was stuck or jammed.</summary>
    public required int Attempt { get; init; }

    public required int PieceTypes { get; init; }

    /// <summary>The contract as it was drawn: per line the piece type and the count asked for, as "type:count" separated by spaces.</summary>
    public required string Contract { get; init; }

    public required int ContractLines { get; init; }

    public required int FillsUsed { get; init; }

    public required int FillsBought { get; init; }

    public required int StrokesMade { get; init; }

    public required int StrokesKept { get; init; }

    public required int PiecesCleared { get; init; }

    public required int MoneyBefore { get; init; }

    public required int MoneyAfter { get; init; }

    /// <summary>The prize taken on the win screen: "1x" to "3x", "declined", or empty when the level was not won.</summary>
    public required string Prize { get; init; }

    /// <summary>Game time in frames of 1/60 s, so that it prints the same on every machine.</summary>
    public required int Frames { get; init; }

    public required LevelResult Result { get; init; }

    public double GameSeconds => Frames / 60.0;

    public string ToCsv() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Seed},{Play},{Level},{Attempt},{PieceTypes},{ContractLines},{Contract},{FillsUsed},{FillsBought},{StrokesMade},{StrokesKept},{PiecesCleared},{MoneyBefore},{MoneyAfter},{Prize},{GameSeconds:F2},{Result.ToString().ToLowerInvariant()}");

    /// <summary>Reads a line that <see cref="ToCsv"/> wrote, as a job process hands its rows over.</summary>
    public static LevelRow FromCsv(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var cells = line.Split(',');
        if (cells.Length != ColumnCount)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"A row of the simulation has {cells.Length} cells, not {ColumnCount}: '{line}'."));
        }

        return new LevelRow
        {
            Seed = Int(cells[0]),
            Play = Int(cells[1]),
            Level = Int(cells[2]),
            Attempt = Int(cells[3]),
            PieceTypes = Int(cells[4]),
            ContractLines = Int(cells[5]),
            Contract = cells[6],
            FillsUsed = Int(cells[7]),
            FillsBought = Int(cells[8]),
            StrokesMade = Int(cells[9]),
            StrokesKept = Int(cells[10]),
            PiecesCleared = Int(cells[11]),
            MoneyBefore = Int(cells[12]),
            MoneyAfter = Int(cells[13]),
            Prize = cells[14],
            Frames = (int)Math.Round(double.Parse(cells[15], CultureInfo.InvariantCulture) * 60.0),
            Result = Enum.Parse<LevelResult>(cells[16], ignoreCase: true),
        };
    }

    private static int Int(string cell) => int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
