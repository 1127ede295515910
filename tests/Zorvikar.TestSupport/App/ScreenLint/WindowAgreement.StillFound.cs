namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    /// <summary>
    /// The figures met disagreeing with the server's copy whose fault is known and waits for its fix, by window key and
    /// the figure's path below the window ("key | path"), each with the fault named. The walk and the play-throughs
    /// pass over them; the play-through that meets each fails once it no longer does, so the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FaultsStillFound = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>How <see cref="FaultsStillFound"/> names a disagreement of that window.</summary>
    public static string ListedAs(string content, string path) => content + " | " + path;
}
