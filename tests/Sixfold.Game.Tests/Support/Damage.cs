/*
 * Turns a good text into damaged bytes, the same ones for the same numbers. Positions and choices
 * wrap by modulo, so a large where still lands on a byte, number or member, and the helpers edit
 * by regex without parsing.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Sixfold.Game.Tests.Support;

/// <summary>The ways a file goes bad, applied to a good text at a place the numbers pick.</summary>
internal static class Damage
{
    public enum Kind
    {
        Truncated,
        BitFlipped,
        WrongType,
        MemberMissing,
        HugeNumber,
        DeepNesting,
        Empty,
        Folder,
    }

    /// <summary>The damaged text, or null for a folder standing in the file's place.</summary>
    public static byte[]? Apply(string good, Kind damage, int where, int bit)
    {
        var bytes = Encoding.UTF8.GetBytes(good);
        // An empty text would divide by zero here; at is at most the last index, so truncation
        // drops at least one byte.
        var at = where % bytes.Length;
        switch (damage)
        {
            case Kind.Truncated:
                return bytes[..at];
            case Kind.BitFlipped:
                // Bits 0 to 7 change the byte; 8, for one, casts to 0 and changes nothing.
                bytes[at] ^= (byte)(1 << bit);
                return bytes;
            case Kind.WrongType:
                return Encoding.UTF8.GetBytes(ReplaceNthNumber(good, where, new[] { "\"7\"", "true", "null", "[]", "{}", "1.5" }[bit % 6]));
            case Kind.MemberMissing:
                return Encoding.UTF8.GetBytes(RemoveNthMember(good, where));
            case Kind.HugeNumber:
                return Encoding.UTF8.GetBytes(ReplaceNthNumber(good, where, new[] { "2147483647", "-2147483648", "99999999999999999999", "-1", "1e9" }[bit % 5]));
            case Kind.DeepNesting:
                return Encoding.UTF8.GetBytes(new string('[', 5000 + where) + new string(']', 5000 + where));
            case Kind.Empty:
                return [];
            default:
                return null;
        }
    }

    private static string ReplaceNthNumber(string text, int n, string replacement)
    {
        // Digit runs match anywhere, even inside strings, and 1.5 counts as two numbers.
        var numbers = Regex.Matches(text, "-?[0-9]+");
        var number = numbers[n % numbers.Count];
        return string.Concat(text.AsSpan(0, number.Index), replacement, text.AsSpan(number.Index + number.Length));
    }

    private static string RemoveNthMember(string text, int n)
    {
        var names = Regex.Matches(text, "\"[A-Za-z]+\":");
        var name = names[n % names.Count];
        // Renames the member and keeps its value, so the commas still fit: "sound":1 becomes
        // "gonesound":1.
        return string.Concat(text.AsSpan(0, name.Index), "\"gone", text.AsSpan(name.Index + 1));
    }
}
