using System.Globalization;
using System.Text;

namespace Zorvikar.Client.Framework.Text;

public static partial class CommonTextUtils
{
    /// <summary>The first character in upper case and the rest in lower case.</summary>
    public static string FirstLetterUpperCase(string str) =>
        char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..].ToLower(CultureInfo.CurrentCulture);

    /// <summary>True when any character is a control character; names, tags and messages refuse them.</summary>
    public static bool ContainsControlCharacters(string text)
    {
        foreach (char character in text)
        {
            if (char.IsControl(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A line break, then each text followed by a line break: a list laid out for one log line.</summary>
    public static StringBuilder PrepStringEnumerableLog(IEnumerable<string> enumerable)
    {
        var builder = new StringBuilder().Append('\n');
        foreach (string text in enumerable)
        {
            builder.Append(text).Append('\n');
        }

        return builder;
    }

    /// <summary>The length of the longest leading part of the pattern found anywhere in the source.</summary>
    public static int LongestMatchingSequenceLength(string sourceString, string targetCharacterPattern)
    {
        int longest = 0;
        for (int start = 0; start < sourceString.Length; start++)
        {
            int count = 0;
            while (count < targetCharacterPattern.Length && start + count < sourceString.Length
                && sourceString[start + count] == targetCharacterPattern[count])
            {
                count++;
            }

            longest = Math.Max(longest, count);
        }

        return longest;
    }
}
