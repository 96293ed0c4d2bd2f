using System.Globalization;
using System.Text.Json;

namespace Sixfold.Game.Scene;

/// <summary>
/// Every value the scene sets, grouped by subsystem, with defaults that play well. A JSON file can
/// override any of them (--scene FILE), member by member: what it leaves out keeps its default, down
/// to one member of a record. <see cref="Validate"/> checks the bounds the game relies on.
/// </summary>
public sealed class SceneValues
{
    public CoreValues Core = new();
    public BoardValues Board = new();
    public MovesValues Moves = new();
    public MatchValues Match = new();
    public ScreenValues Screens = new();
    public MarketValues Market = new();
    public EffectValues Effects = new();
    public PresentationValues Presentation = new();

    /// <summary>Reads an override file; members it leaves out keep their defaults.</summary>
    public static SceneValues Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SceneValuesException($"The scene file '{path}' could not be read: {error.Message}");
        }

        return Parse(text, $"The scene file '{path}'");
    }

    /// <summary>Reads override text, as <see cref="Load"/> does a file; <paramref name="source"/> names it in a message.</summary>
    public static SceneValues Parse(string text, string source)
    {
        try
        {
            return JsonSerializer.Deserialize(text, SceneValuesJson.Default.SceneValues) ?? throw new JsonException("The file holds null; it must hold one object of groups, for example { \"Core\": { \"level\": 2 } }.");
        }
        catch (JsonException error)
        {
            throw new SceneValuesException($"{source} is not valid{At(error)}: {Reason(error)}");
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, SceneValuesJson.Default.SceneValues);

    /// <summary>Every value out of its bounds, each named with its bound; empty when all is well.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        var missing = ValueChecks.Missing(problems, nameof(Core), Core)
            | ValueChecks.Missing(problems, nameof(Board), Board)
            | ValueChecks.Missing(problems, nameof(Moves), Moves)
            | ValueChecks.Missing(problems, nameof(Match), Match)
            | ValueChecks.Missing(problems, nameof(Screens), Screens)
            | ValueChecks.Missing(problems, nameof(Market), Market)
            | ValueChecks.Missing(problems, nameof(Effects), Effects)
            | ValueChecks.Missing(problems, nameof(Presentation), Presentation);
        if (missing)
        {
            return problems;
        }

        Core.Validate(problems);
        Board.Validate(problems);
        Moves.Validate(problems);
        Match.Validate(problems, Core);
        Screens.Validate(problems);
        Market.Validate(problems);
        Effects.Validate(problems);
        Presentation.Validate(problems);
        return problems;
    }

    /// <summary>Where in the file the reader stopped, as the value's name and the line: " at Core.level (line 3)".</summary>
    private static string At(JsonException error)
    {
        var name = error.Path is { Length: > 2 } path && path.StartsWith("$.", StringComparison.Ordinal) ? " at " + path[2..] : string.Empty;
        return error.LineNumber is { } line ? string.Create(CultureInfo.InvariantCulture, $"{name} (line {line + 1})") : name;
    }

    /// <summary>The reader's own account, without the position it appends, which <see cref="At"/> gives already.</summary>
    private static string Reason(JsonException error)
    {
        var position = error.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return position < 0 ? error.Message : error.Message[..position];
    }

    /// <summary>Throws a <see cref="SceneValuesException"/> that lists every problem, if there is one.</summary>
    public void EnsureValid()
    {
        var problems = Validate();
        if (problems.Count > 0)
        {
            throw new SceneValuesException("The scene values are out of bounds:" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", problems));
        }
    }
}
