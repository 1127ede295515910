using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The tips shown on the loading and transition screens.</summary>
public static class InitLoadingScreenTips
{
    // Numbered 1 to 86; the missing numbers were tips that no longer apply.
    private static readonly int[] Missing = [13, 27, 41, 55, 69, 83];

    public static readonly string[] TipKeys = Enumerable.Range(1, 86)
        .Where(number => Array.IndexOf(Missing, number) < 0)
        .Select(number => "loading_screen_tip_" + number)
        .ToArray();

    /// <summary>The script text of one tip chosen at random; null when its text is missing.</summary>
    public static string? GetRandomTip() => GetRandomTip(Random.Shared);

    public static string? GetRandomTip(Random random) =>
        LanguageContext.GetScriptLanguageEntry(TipKeys[random.Next(TipKeys.Length)], null);
}
