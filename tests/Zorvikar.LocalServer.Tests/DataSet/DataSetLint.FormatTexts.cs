using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.DataSet;

internal sealed partial class DataSetLint
{
    // A text key the client formats is declared as a constant named for it: "..._format" or "..._formatted".
    [GeneratedRegex(@"const\s+string\s+\w+\s*=\s*""~?([a-z0-9_]+_format(?:ted)?)""")]
    private static partial Regex DeclaredFormatKey();

    // The program's sources are the same for every data set a run checks: they are read once.
    private static readonly Lazy<IReadOnlyDictionary<string, string>> ClientFormatKeys = new(ReadClientFormatKeys);

    /// <summary>
    /// A format text the client declares must be in the client language file: a missing one reaches the formatter as
    /// nothing and the player reads "BAD_FORMAT" where the sentence belongs (a speed-up window's "BAD_FORMAT Rifleman").
    /// </summary>
    private void CheckClientFormatTexts()
    {
        foreach ((string key, string file) in ClientFormatKeys.Value)
        {
            if (!clientTexts.Contains("~script_" + key) && !clientTexts.Contains("~gui_" + key))
            {
                Report("en-US_client.json", "~script_" + key, $"is missing: the client formats this text ({file})");
            }
        }
    }

    private static IReadOnlyDictionary<string, string> ReadClientFormatKeys()
    {
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(Path.Combine(SourceRoot.Value, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            {
                continue;
            }

            foreach (Match match in DeclaredFormatKey().Matches(File.ReadAllText(file)))
            {
                keys.TryAdd(match.Groups[1].Value, Path.GetFileName(file));
            }
        }

        return keys;
    }
}
