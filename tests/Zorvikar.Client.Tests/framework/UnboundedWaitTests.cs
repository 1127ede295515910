using System.Text;
using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// A wait in a test that has no bound hangs the whole run until the runner's hang limit, and says nothing of what it
/// waited for. Every test source is read for one: a spin, a thread's join, or a wait on a task, an event, a
/// semaphore or a process, without a time-out. Such a wait goes through <see cref="OtherThread"/> (or a pump) instead, or is bounded
/// by the frames or the driven clock when the test moves the game.
/// </summary>
public sealed partial class UnboundedWaitTests
{
    [Fact]
    public void NoTestWaitsWithoutABound()
    {
        string root = Path.Combine(LocalDataSet.SourceRoot, "tests");
        var found = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(root, path)))
            .SelectMany(path => UnboundedWaits(File.ReadAllText(path)).Select(line => "tests/" + Path.GetRelativePath(root, path).Replace('\\', '/') + ":" + line))
            .ToList();

        Assert.NotEmpty(Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories));
        Assert.True(found.Count == 0, "Waits without a bound, which hang the run when what they wait for never comes; use OtherThread's (or a pump's) wait, which fails with what it waited for:\n" + string.Join("\n", found));
    }

    public static TheoryData<string, string, int[]> Planted => new()
    {
        { "a spin without a time-out", "SpinWait.SpinUntil(() => done);", [1] },
        { "a spin over lines", "x();\nSpinWait.SpinUntil(\n    () => Seen(a, b));", [2] },
        { "a spin with a time-out", "SpinWait.SpinUntil(() => Seen(a, b), TimeSpan.FromSeconds(5));", [] },
        { "a join", "worker.Join();", [1] },
        { "a join with a time-out", "worker.Join(TimeSpan.FromSeconds(5));", [] },
        { "a wait on an event", "a();\nb();\nopened.Wait( );", [3] },
        { "a wait on a task", "s.FetchAsync().Wait();", [1] },
        { "a wait with a time-out", "opened.Wait(Net);", [] },
        { "a wait for ever", "opened.Wait(Timeout.Infinite);\nworker.Join(Timeout.InfiniteTimeSpan);\nhandle.WaitOne(-1);", [1, 2, 3] },
        { "a wait on a handle", "handle.WaitOne();", [1] },
        { "a wait on a process", "kill.WaitForExit();\nprocess.WaitForExit(timeout);", [1] },
        { "a wait in a comment", "// then done.Wait();\n/* worker.Join(); */", [] },
        { "a wait in a text", "Run(\"done.Wait();\", @\"worker.Join();\", \"\"\"x.WaitOne();\"\"\", $\"{a}.Wait();\");", [] },
        { "a wait after a character", "char c = '\"'; done.Wait();", [1] },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void APlantedWaitIsFoundAtItsLine(string what, string source, int[] lines)
    {
        int[] found = [.. UnboundedWaits(source).Select(entry => int.Parse(entry[..entry.IndexOf(':', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture))];

        Assert.True(found.SequenceEqual(lines), what + ": found at lines " + string.Join(", ", found));
    }

    private static bool IsBuildOutput(string relative) =>
        relative.Replace('\\', '/').Split('/').Any(part => part is "bin" or "obj");

    /// <summary>Each unbounded wait in the source, as its line and the line's text.</summary>
    private static IEnumerable<string> UnboundedWaits(string source)
    {
        string code = CodeOnly(source);
        string[] lines = source.Split('\n');
        var at = new SortedSet<int>();
        foreach (Match match in NoArgumentWait().Matches(code))
        {
            at.Add(LineOf(code, match.Index));
        }

        foreach (Match match in Spin().Matches(code))
        {
            if (TopLevelArguments(code, match.Index + match.Length) < 2)
            {
                at.Add(LineOf(code, match.Index));
            }
        }

        return at.Select(line => line + ": " + lines[line - 1].Trim());
    }

    private static int LineOf(string code, int index) => 1 + code.AsSpan(0, index).Count('\n');

    /// <summary>The arguments of the call whose opening parenthesis ends just before <paramref name="start"/>.</summary>
    private static int TopLevelArguments(string code, int start)
    {
        int depth = 0, commas = 0;
        bool any = false;
        for (int i = start; i < code.Length; i++)
        {
            char c = code[i];
            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    break;
                }

                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                commas++;
            }

            any |= !char.IsWhiteSpace(c);
        }

        return any ? commas + 1 : 0;
    }

    /// <summary>The source with its comments and its texts blanked out, lines kept where they are.</summary>
    private static string CodeOnly(string source)
    {
        var code = new StringBuilder(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            int end = EndOfNonCode(source, i);
            if (end == i)
            {
                code.Append(source[i++]);
                continue;
            }

            for (; i < end; i++)
            {
                code.Append(source[i] == '\n' ? '\n' : ' ');
            }
        }

        return code.ToString();
    }

    /// <summary>Where the comment or text starting at <paramref name="i"/> ends; <paramref name="i"/> itself when none starts there.</summary>
    private static int EndOfNonCode(string s, int i)
    {
        if (At(s, i, "//"))
        {
            int line = s.IndexOf('\n', i);
            return line < 0 ? s.Length : line;
        }

        if (At(s, i, "/*"))
        {
            int close = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
            return close < 0 ? s.Length : close + 2;
        }

        int quote = i;
        while (quote < s.Length && s[quote] is '$' or '@' && quote - i < 3)
        {
            quote++;
        }

        if (quote >= s.Length || s[quote] is not ('"' or '\''))
        {
            return i;
        }

        if (s[quote] == '\'')
        {
            return quote == i ? Closing(s, quote + 1, "'", escapes: true) : i;
        }

        int run = 0;
        while (quote + run < s.Length && s[quote + run] == '"')
        {
            run++;
        }

        if (run >= 3)
        {
            return Closing(s, quote + run, new string('"', run), escapes: false);
        }

        bool verbatim = s.AsSpan(i, quote - i).Contains('@');
        return verbatim ? Verbatim(s, quote + 1) : Closing(s, quote + 1, "\"", escapes: true);
    }

    private static int Closing(string s, int from, string closer, bool escapes)
    {
        for (int i = from; i < s.Length; i++)
        {
            if (escapes && s[i] == '\\')
            {
                i++;
            }
            else if (At(s, i, closer))
            {
                return i + closer.Length;
            }
            else if (escapes && s[i] == '\n')
            {
                return i;
            }
        }

        return s.Length;
    }

    private static int Verbatim(string s, int from)
    {
        for (int i = from; i < s.Length; i++)
        {
            if (s[i] == '"')
            {
                if (At(s, i + 1, "\""))
                {
                    i++;
                    continue;
                }

                return i + 1;
            }
        }

        return s.Length;
    }

    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    [GeneratedRegex(@"\.(?:Join|Wait|WaitOne|WaitForExit)\(\s*(?:Timeout\.Infinite(?:TimeSpan)?|-1)?\s*\)")]
    private static partial Regex NoArgumentWait();

    [GeneratedRegex(@"\bSpinUntil\s*\(")]
    private static partial Regex Spin();
}
