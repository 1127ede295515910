namespace Zorvikar.Engine.Tests.Fixtures;

/// <summary>Collects what the fixture components report, per test (flows with the test's context).</summary>
internal sealed class Journal
{
    private static readonly AsyncLocal<Journal?> CurrentJournal = new();
    private readonly List<string> entries = [];

    public static Journal Begin()
    {
        var journal = new Journal();
        CurrentJournal.Value = journal;
        return journal;
    }

    public static void Write(string entry) => CurrentJournal.Value?.entries.Add(entry);

    public IReadOnlyList<string> Entries => entries;

    /// <summary>The entries so far, then forgets them.</summary>
    public string[] Take()
    {
        var result = entries.ToArray();
        entries.Clear();
        return result;
    }
}
