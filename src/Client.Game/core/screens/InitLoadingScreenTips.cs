using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Screens;

/// <summary>The tips shown on the loading and transition screens, one picked at random.</summary>
public sealed partial class InitLoadingScreenTips
{
    private static readonly ContextLocal<InitLoadingScreenTips?> instance = new();

    private readonly List<string> tips = [];

    /// <summary>The process's list, made on first use.</summary>
    public static InitLoadingScreenTips Instance => instance.Value ??= new InitLoadingScreenTips();

    /// <summary>The keys in rotation, in ascending order.</summary>
    public IReadOnlyList<string> Tips => tips;

    /// <summary>The generator the picks are drawn from.</summary>
    public Random random = Random.Shared;

    private InitLoadingScreenTips()
    {
        // 52, 59 to 62 and 77 are gone; 76 is still declared but no longer shown.
        AddRange(1, 51);
        AddRange(53, 58);
        AddRange(63, 75);
        AddRange(78, 86);
    }

    /// <summary>The script text of one tip chosen at random; null when its text is missing.</summary>
    public string? GetRandomTip() => LanguageContext.GetScriptLanguageEntry(tips[random.Next(tips.Count)], null);

    private void AddRange(int first, int last)
    {
        for (int number = first; number <= last; number++)
        {
            tips.Add(Key(number));
        }
    }
}
