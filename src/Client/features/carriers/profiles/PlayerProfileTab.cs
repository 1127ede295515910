using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The title keys of the own profile's tabs.</summary>
public static class PlayerProfileTab
{
    public static readonly IReadOnlyList<(PlayerProfileTabType Type, string Key, string Fallback)> Titles =
    [
        (PlayerProfileTabType.Profile, "profile_upper", "PROFILE"),
        (PlayerProfileTabType.Skills, "skills_upper", "SKILLS"),
        (PlayerProfileTabType.Records, "records_upper", "RECORDS"),
        (PlayerProfileTabType.VIP, "bonuses_upper", "BONUSES"),
    ];

    /// <summary>The title key of a tab type; an unknown one is warned of and titled as the profile.</summary>
    public static string TitleKey(PlayerProfileTabType type)
    {
        foreach ((PlayerProfileTabType known, string key, _) in Titles)
        {
            if (known == type)
            {
                return key;
            }
        }

        LogUtils.LogWarning("Unmapped tab type " + type);
        return Titles[0].Key;
    }
}
