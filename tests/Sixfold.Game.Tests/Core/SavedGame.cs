namespace Sixfold.Game.Tests.Core;

/// <summary>A data folder prepared with settings and save files, as an earlier run would have left it.</summary>
internal sealed class SavedGame : IDisposable
{
    public const string FirstRunFactor = "{\"ObjectTypeCount\":1,\"objectCount\":1,\"taskObjectCount\":1}";

    /// <summary>The first run's board record: six free columns, finished, 15 fills, no contract.</summary>
    public static readonly string FirstRunBoard = Board(Enumerable.Repeat(FreeColumn, 6), isFinish: true, slotCount: 15, contract: EmptyContract);

    public const string FreeColumn =
        "{\"multiplierBool\":[false,false,false,false,false,false],"
        + "\"multiplierGO\":[{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0}],"
        + "\"multiplierCount\":[0,0,0,0,0,0]}";

    public const string EmptyContract = "{\"objectTypeCount\":[],\"objectCount\":[],\"maxItem\":0}";

    public SavedGame(string settings = "{\"first\":1}", string? factor = FirstRunFactor, string? board = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "sixfold-saved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "settings.json"), settings);
        if (factor is not null)
        {
            File.WriteAllText(Path.Combine(Folder, "FactorData.json"), factor);
        }

        board ??= FirstRunBoard;
        if (board.Length > 0)
        {
            File.WriteAllText(Path.Combine(Folder, "MultiplierData.json"), board);
        }
    }

    public string Folder { get; }

    /// <summary>A board record's text from its column texts.</summary>
    public static string Board(IEnumerable<string> columns, bool isFinish, int slotCount, string contract) =>
        "{\"multiplierLists\":[" + string.Join(",", columns) + "],\"isFinish\":" + (isFinish ? "true" : "false")
        + ",\"slotCount\":" + slotCount + ",\"FocusContract\":" + contract + "}";

    /// <summary>A board record's text from a picture, one string per row y from the top, as <see cref="Support.BoardSetup"/> draws boards.</summary>
    public static string BoardOfRows(string[] rows, bool isFinish, int slotCount, string contract) =>
        Board(Enumerable.Range(0, rows[0].Length).Select(x => Column(new string([.. rows.Select(row => row[x])]))), isFinish, slotCount, contract);

    /// <summary>A column whose cells are given as types, "." for a free cell.</summary>
    public static string Column(string cells, int instanceId = 0)
    {
        var bools = new List<string>();
        var ids = new List<string>();
        var types = new List<string>();
        foreach (var cell in cells)
        {
            var occupied = cell != '.';
            bools.Add(occupied ? "true" : "false");
            ids.Add("{\"instanceID\":" + (occupied ? instanceId : 0) + "}");
            types.Add(occupied ? ((int)cell - '0').ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        }

        return "{\"multiplierBool\":[" + string.Join(",", bools) + "],\"multiplierGO\":[" + string.Join(",", ids) + "],\"multiplierCount\":[" + string.Join(",", types) + "]}";
    }

    public string[] FilesNamed(string prefix) => Directory.GetFiles(Folder, prefix + "*");

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
