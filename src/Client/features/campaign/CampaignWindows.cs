using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The campaign feature's window content: the leaderboards (with the entry the rankings key opens them by), the daily rewards, and the expedition's chapter list, chapter map, mission briefing and squad select, with the way to one of its missions.</summary>
[WindowContent]
public static class CampaignWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(LeaderboardPanel.ContentKey, LeaderboardPanel.Blueprint);
        windows.SetContentBlueprint(DailyRewardsPanel.ContentKey, DailyRewardsPanel.Blueprint);
        windows.SetContentBlueprint(ExpeditionChapterSelectPanel.ContentKey, ExpeditionChapterSelectPanel.Blueprint);
        windows.SetContentBlueprint(ExpeditionMissionSelectPanel.ContentKey, ExpeditionMissionSelectPanel.Blueprint);
        windows.SetContentBlueprint(ExpeditionMissionInformationPanel.ContentKey, ExpeditionMissionInformationPanel.Blueprint);
        windows.SetContentBlueprint(Squads.SquadSelectPanel.ContentKey, Squads.SquadSelectPanel.Blueprint);
        windows.SetEntry<IExpeditionMissions>(new ExpeditionMissions());
        windows.SetEntry<ILeaderboardsMenu>(new Leaderboards.LeaderboardsMenu());
    }
}
