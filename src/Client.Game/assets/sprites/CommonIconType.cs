/*
 * Numbers the shared icons; PlaceholderPictograms has entries for some, as icon_time for IconTime,
 * while icon_arrow has none and so keeps its words.
 */
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The common icons, keys of the sprite family "common_icons".</summary>
public enum CommonIconType
{
    /// <summary>
    /// Being zero, this is what an unset CommonIconType holds.
    /// </summary>
    None = 0,
    IconAlliance = 1,
    IconResearch = 2,
    IconBuild = 3,
    IconTasks = 4,
    IconClaim = 5,
    IconTick = 6,
    IconSpeedUp = 7,
    IconArrow = 8,
    IconSearch = 9,
    IconPlus = 10,
    IconInfo = 11,
    IconLoad = 12,
    IconTime = 13,
    IconMissions = 14,
    IconSave = 15,
    IconLock = 16,
    IconBookmark = 17,
    IconHealing = 18,
    IconDefences = 19,
    IconAllianceHelp = 20,
    IconTroops = 21,
    IconPlay = 22,
}
