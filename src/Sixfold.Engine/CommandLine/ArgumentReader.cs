using System.Globalization;

namespace Sixfold.Engine.CommandLine;

/// <summary>
/// Reads the value after an option of a command line, the same way for every program of the game:
/// a missing value, or the next option where the value should be, is named in a
/// <see cref="CommandLineException"/>.
/// </summary>
public static class ArgumentReader
{
    /// <summary>The value after the option at <paramref name="i"/>, which is moved on to it.</summary>
    public static string Value(IReadOnlyList<string> args, ref int i)
    {
        ArgumentNullException.ThrowIfNull(args);
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
        {
            throw new CommandLineException($"The option '{option}' needs a value.");
        }

        i++;
        return args[i];
    }

    /// <summary>A whole number after the option, from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static int Number(IReadOnlyList<string> args, ref int i, int least = int.MinValue, int most = int.MaxValue)
    {
        var option = args[i];
        var text = Value(args, ref i);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most)
        {
            return number;
        }

        var range = (least, most) switch
        {
            (int.MinValue, int.MaxValue) => string.Empty,
            (_, int.MaxValue) => string.Create(CultureInfo.InvariantCulture, $" of at least {least}"),
            _ => string.Create(CultureInfo.InvariantCulture, $" from {least} to {most}"),
        };
        throw new CommandLineException($"The option '{option}' needs a whole number{range}, not '{text}'.");
    }
}
