using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>Which tab of the expedition chapter list a chapter is listed on.</summary>
public static class ExpeditionTabs
{
    public const string ZuvoravRace = "zuvorav";
    public const string PellanRace = "pellan";

    /// <summary>The tab that lists <paramref name="chapter"/>: its only allowed race decides, else the "zuvorav_" prefix of its subtype.</summary>
    public static int ForChapter(BattleChapter chapter)
    {
        if (chapter.GetRacesAllowed() is [{ } race])
        {
            switch (race.Subtype)
            {
                case ZuvoravRace:
                    return (int)ExpeditionTabType.Zuvorav;
                case PellanRace:
                    return (int)ExpeditionTabType.Pellan;
                default:
                    LogUtils.LogError("Unhandled race subtype for chapter allowed races: [" + race.Subtype + "]");
                    break;
            }
        }

        return chapter.Subtype?.StartsWith(ZuvoravRace + "_", StringComparison.Ordinal) == true ? (int)ExpeditionTabType.Zuvorav : (int)ExpeditionTabType.Pellan;
    }
}
