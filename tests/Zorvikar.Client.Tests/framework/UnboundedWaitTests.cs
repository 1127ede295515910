using System.Text;
using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// A wait in a test that has no bound hangs the whole run until the hang limit, and says nothing of what it
/// waited for. Every test source is read for one: a spin, a thread's join, or a wait on a task, an event, a
/// semaphore or a process, without a time-out (or with only a token that never ends it), a wait on all or any of
/// several without one, or a loop that sleeps until something comes with nothing to end it. Such a wait goes through
/// <see cref="OtherThread"/> (or a pump) instead, or is bounded by the frames or the driven clock when the test moves
/// the game.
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
        { "a join with a space", "worker.Join ();\nworker . Join();\nworker.Join (TimeSpan.FromSeconds(5));", [1, 2] },
        { "a wait on every task", "Task.WaitAll(first, second);\nTask.WaitAll(tasks, TimeSpan.FromSeconds(5));\nTask.WaitAny(tasks);\nTask.WaitAll(tasks, Net);", [1, 3] },
        { "a wait on every task for ever", "Task.WaitAll(tasks, Timeout.Infinite);\nWaitHandle.WaitAny(handles, -1);\nTask.WaitAll(tasks, CancellationToken.None);", [1, 2, 3] },
        { "a wait on a token that never ends it", "done.Wait(CancellationToken.None);\nworker.Wait(default);\nopened.Wait(Timeout.Infinite, token);\nready.Wait(Net, token);", [1, 2, 3] },
        { "a polling sleep", "while (!done)\n{\n    Thread.Sleep(1);\n}\ndo Thread.Sleep(1); while (!done);\nfor (;;)\n{\n    if (done) break;\n    Thread.Sleep(1);\n}", [3, 5, 9] },
        { "a polling sleep bounded", "while (!done)\n{\n    Assert.True(waited.Elapsed < most, \"never\");\n    Thread.Sleep(1);\n}\nfor (int i = 0; i < 30; i++)\n    Thread.Sleep(1);\nwhile (true)\n{\n    if (waited.Elapsed >= most) throw new TimeoutException();\n    Thread.Sleep(1);\n}\nThread.Sleep(20);", [] },
        { "a polling sleep in a loop inside a bounded one", "for (int i = 0; i < 30; i++)\n{\n    while (!done) Thread.Sleep(1);\n}", [3] },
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

        foreach (Match match in NeverEndingToken().Matches(code))
        {
            at.Add(LineOf(code, match.Index));
        }

        foreach (Match match in WaitOnMany().Matches(code))
        {
            if (!Arguments(code, match.Index + match.Length).Skip(1).Any(IsTimeOut))
            {
                at.Add(LineOf(code, match.Index));
            }
        }

        List<Loop> loops = Loops(code);
        foreach (Match match in Sleep().Matches(code))
        {
            Loop? inner = loops.Where(loop => loop.BodyStart <= match.Index && match.Index < loop.End).MaxBy(loop => loop.BodyStart);
            if (inner is { } loop && !loop.Bounded(code))
            {
                at.Add(LineOf(code, match.Index));
            }
        }

        return at.Select(line => line + ": " + lines[line - 1].Trim());
    }

    // A time-out among a call's arguments: a number of milliseconds, a TimeSpan, or a name that reads as one; never
    // one that waits for ever.
    private static bool IsTimeOut(string argument) =>
        !Infinite().IsMatch(argument) && TimeOut().IsMatch(argument);

    /// <summary>
    /// A loop of the code: where its body starts and where the loop ends, and whether it is bounded of itself (a
    /// foreach over what it holds, a for counting to a limit) or its condition or body bound it on a time or a throw.
    /// </summary>
    private sealed record Loop(string Keyword, int Start, int BodyStart, int End, string Condition)
    {
        public bool Bounded(string code) => Keyword == "foreach"
            || (Keyword == "for" && Condition.Split(';') is [_, var test, _] && test.Trim().Length > 0)
            || LoopBound().IsMatch(code.AsSpan(Start, End - Start));
    }

    /// <summary>Each while, do, for and foreach loop of the code (comments and texts blanked out).</summary>
    private static List<Loop> Loops(string code)
    {
        var loops = new List<Loop>();
        foreach (Match match in LoopKeyword().Matches(code))
        {
            int i = SkipSpace(code, match.Index + match.Length);
            string keyword = match.Groups[1].Value;
            string condition = string.Empty;
            if (keyword != "do")
            {
                if (i >= code.Length || code[i] != '(')
                {
                    continue;
                }

                int close = Matching(code, i);
                condition = code[(i + 1)..Math.Max(i + 1, close - 1)];
                i = SkipSpace(code, close);
            }

            int end = EndOfStatement(code, i);
            int tail = SkipSpace(code, end);
            if (keyword == "do" && At(code, tail, "while") && SkipSpace(code, tail + "while".Length) is int open && open < code.Length && code[open] == '(')
            {
                int close = Matching(code, open);
                condition = code[(open + 1)..Math.Max(open + 1, close - 1)];
                end = close;
            }

            loops.Add(new Loop(keyword, match.Index, i, end, condition));
        }

        return loops;
    }

    private static int SkipSpace(string code, int i)
    {
        while (i < code.Length && char.IsWhiteSpace(code[i]))
        {
            i++;
        }

        return i;
    }

    /// <summary>Just past the bracket that closes the one at <paramref name="open"/>.</summary>
    private static int Matching(string code, int open)
    {
        int depth = 0;
        for (int i = open; i < code.Length; i++)
        {
            if (code[i] is '(' or '[' or '{')
            {
                depth++;
            }
            else if (code[i] is ')' or ']' or '}' && --depth == 0)
            {
                return i + 1;
            }
        }

        return code.Length;
    }

    /// <summary>Just past the statement that starts at <paramref name="i"/>: a block, or up to its semicolon.</summary>
    private static int EndOfStatement(string code, int i)
    {
        if (i < code.Length && code[i] == '{')
        {
            return Matching(code, i);
        }

        int depth = 0;
        for (; i < code.Length; i++)
        {
            if (code[i] is '(' or '[' or '{')
            {
                depth++;
            }
            else if (code[i] is ')' or ']' or '}')
            {
                depth--;
            }
            else if (code[i] == ';' && depth <= 0)
            {
                return i + 1;
            }
        }

        return code.Length;
    }

    private static int LineOf(string code, int index) => 1 + code.AsSpan(0, index).Count('\n');

    /// <summary>The number of arguments of the call whose opening parenthesis ends just before <paramref name="start"/>.</summary>
    private static int TopLevelArguments(string code, int start) => Arguments(code, start).Count;

    /// <summary>The arguments of the call whose opening parenthesis ends just before <paramref name="start"/>.</summary>
    private static List<string> Arguments(string code, int start)
    {
        var arguments = new List<string>();
        int depth = 0, from = start;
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
                    arguments.Add(code[from..i]);
                    break;
                }

                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                arguments.Add(code[from..i]);
                from = i + 1;
            }
        }

        return arguments.All(string.IsNullOrWhiteSpace) ? [] : arguments;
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

    [GeneratedRegex(@"\.\s*(?:Join|Wait|WaitOne|WaitForExit)\s*\(\s*(?:Timeout\s*\.\s*Infinite(?:TimeSpan)?|-1)?\s*\)")]
    private static partial Regex NoArgumentWait();

    // A wait whose only end is a token that is never cancelled, or that is given one beside a wait for ever.
    [GeneratedRegex(@"\.\s*(?:Join|Wait|WaitOne)\s*\(\s*(?:(?:CancellationToken\s*\.\s*None|default(?:\s*\(\s*CancellationToken\s*\))?|new\s+CancellationToken\s*\(\s*(?:false)?\s*\))\s*\)|(?:Timeout\s*\.\s*Infinite(?:TimeSpan)?|-1)\s*,)")]
    private static partial Regex NeverEndingToken();

    // A wait on all or any of several tasks or handles, whose arguments are read for a time-out.
    [GeneratedRegex(@"\b(?:Task|WaitHandle)\s*\.\s*(?:WaitAll|WaitAny)\s*\(")]
    private static partial Regex WaitOnMany();

    [GeneratedRegex(@"^\s*(?:Timeout\s*\.\s*Infinite(?:TimeSpan)?|-1|CancellationToken\s*\.\s*None|default)\s*$")]
    private static partial Regex Infinite();

    [GeneratedRegex(@"^\s*(?:\d[\d_]*|.*\bTimeSpan\b.*|.*\b(?:Net|\w*[Tt]ime[Oo]ut\w*|\w*(?:Seconds|Milliseconds|Ms|Limit|Most))\b.*)\s*$")]
    private static partial Regex TimeOut();

    [GeneratedRegex(@"\bThread\s*\.\s*Sleep\s*\(")]
    private static partial Regex Sleep();

    [GeneratedRegex(@"\b(while|do|for|foreach)\b")]
    private static partial Regex LoopKeyword();

    // What ends a polling loop that waits too long: a throw, a failed assertion, or a time it measures.
    [GeneratedRegex(@"\bthrow\b|\bAssert\s*\.|\.\s*Elapsed\b")]
    private static partial Regex LoopBound();

    [GeneratedRegex(@"\bSpinUntil\s*\(")]
    private static partial Regex Spin();
}
