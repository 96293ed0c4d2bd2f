using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sixfold.Game.Scene;

/// <summary>
/// Every value the scene sets, grouped by subsystem, with defaults that play well. A JSON file can
/// override any of them (--scene FILE); <see cref="Validate"/> checks the bounds the game relies on.
/// </summary>
public sealed class SceneValues
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
    };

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

        try
        {
            return JsonSerializer.Deserialize<SceneValues>(text, Options) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            throw new SceneValuesException($"The scene file '{path}' is not valid: {error.Message}");
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Every value out of its bounds, each named with its bound; empty when all is well.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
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
