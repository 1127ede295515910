namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>Lists made on first use.</summary>
public static class CoreUtils
{
    public static List<T> EnsureList<T>(ref List<T>? list) => list ??= [];

    public static void SafeClearList<T>(List<T>? list) => list?.Clear();
}
