namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Paths of the engine's assets and nodes, joined with "/".</summary>
public static class SharedEngineUtils
{
    public const char EngineDirectorySeparator = '/';

    public static string ConcatPath(string a, string b) => string.Concat(a, "/", b);

    public static string ConcatPath(string a, string b, string c) => string.Concat(a, "/", b, "/", c);

    public static string ConcatPath(string a, string b, string c, string d) => string.Join(EngineDirectorySeparator, a, b, c, d);
}
