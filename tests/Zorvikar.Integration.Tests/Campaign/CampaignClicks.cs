using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>What the campaign tests do in the loaded city by the engine's input.</summary>
internal static class CampaignClicks
{
    /// <summary>The HUD's campaign shortcut, then the chapter list's only entry, which opens the chapter's map.</summary>
    public static ExpeditionMissionSelectSubPanel OpenMap(LoadingRig rig)
    {
        ExpeditionChapterSelectPanel chapters = OpenChapterList(rig);
        ExpeditionChapterOverviewListComponent entry = Assert.Single(chapters.chapterEntries);
        Assert.Equal("chapter_1", entry.chapter!.Subtype);
        return OpenMap(rig, entry);
    }

    /// <summary>The HUD's campaign shortcut, which opens the chapter list on its pellan tab.</summary>
    public static ExpeditionChapterSelectPanel OpenChapterList(LoadingRig rig)
    {
        CityInput.Click(rig, BaseHud.Instance!.FrontRightHUDMenu!.mainMenuToggleContainer!.campaignButton!);
        rig.StepFrames(60);
        var chapters = Assert.IsType<ExpeditionChapterSelectPanel>(WindowFactory.Instance!.GetExpeditionChapterSelectWindow()!.GetContentPanel());
        Assert.Equal((int)ExpeditionTabType.Pellan, chapters.shownTab);
        return chapters;
    }

    /// <summary>A chapter list entry tapped, and the chapter's map once shown.</summary>
    public static ExpeditionMissionSelectSubPanel OpenMap(LoadingRig rig, ExpeditionChapterOverviewListComponent entry)
    {
        CityInput.Click(rig, entry.chapterButton!);
        rig.StepFrames(60);
        var panel = Assert.IsType<ExpeditionMissionSelectPanel>(WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()!.GetContentPanel());
        ExpeditionMissionSelectSubPanel map = panel.missionSubPanel!;
        Assert.True(map.SceneObject.ActiveInHierarchy);
        return map;
    }

    /// <summary>A mission tapped on the map, and its popup once shown.</summary>
    public static ExpeditionMissionSelectPopup OpenMission(LoadingRig rig, ExpeditionMissionSelectSubPanel map, int index)
    {
        CityInput.Click(rig, map.missionButtons[index].button!);
        rig.StepFrames(10);
        ExpeditionMissionSelectPopup popup = map.missionSelectPopupInstance!;
        Assert.True(popup.SceneObject.ActiveInHierarchy);
        return popup;
    }

    /// <summary>The mission's popup, then its Continue, which opens the briefing.</summary>
    public static ExpeditionMissionInformationSubPanel OpenBriefing(LoadingRig rig, ExpeditionMissionSelectSubPanel map, int index)
    {
        ExpeditionMissionSelectPopup popup = OpenMission(rig, map, index);
        CityInput.Click(rig, popup.missionButton!.Button!);
        rig.StepFrames(60);
        var briefing = Assert.IsType<ExpeditionMissionInformationPanel>(WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.GetContentPanel());
        ExpeditionMissionInformationSubPanel body = briefing.subPanelInstance!;
        Assert.True(body.SceneObject.ActiveInHierarchy);
        return body;
    }

    /// <summary>The briefing's squad select button, and squad select once shown.</summary>
    public static SquadSelectSubPanel OpenSquadSelect(LoadingRig rig, ExpeditionMissionInformationSubPanel briefing)
    {
        CityInput.Click(rig, briefing.squadSelectButton!.Button!);
        rig.StepFrames(60);
        var panel = Assert.IsType<SquadSelectPanel>(WindowFactory.Instance!.GetMinigameSquadSelectWindow()!.GetContentPanel());
        SquadSelectSubPanel squad = panel.subPanelInstance!;
        Assert.True(squad.SceneObject.ActiveInHierarchy);
        return squad;
    }

    /// <summary>
    /// Steps until the saved squads the game reads in the background have loaded (a squad saved while that read is
    /// still going is not kept), then starts from none: the squads file outlives the program between tests.
    /// </summary>
    public static void AwaitLoadouts(LoadingRig rig)
    {
        for (var frames = 0; frames < 600; frames += 5)
        {
            if (rig.Context.Read(() => LoadoutManager.Instance.IsLoaded(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer(), false)
                || (LoadoutManager.Instance.GetLoadoutFile() == null && Load())))
            {
                rig.Context.Read(() =>
                {
                    LoadoutManager.Instance.ClearLoadouts();
                    LoadoutManager.Instance.SaveLoadouts();
                    return 0;
                });
                return;
            }

            rig.StepFrames(5);
        }

        throw new TimeoutException("the saved squads never loaded");
    }

    private static bool Load()
    {
        LoadoutManager.Instance.LoadLoadouts();
        return false;
    }

    /// <summary>The ranking's filter opened from the own-rank block and one of its options (0 all players, 1 alliance members) picked.</summary>
    public static void PickRankingFilter(LoadingRig rig, MyLeaderboardRankComponent mine, int option)
    {
        var dropdown = mine.filterDropdown!;
        ClickOnceClickable(rig, dropdown.toggle!, "the filter");
        rig.StepUntil(() => dropdown.popup!.GetEntries() is { Count: 2 } entries && rig.Engine.WhyNotClickable(entries[option].toggle!) == null,
            "the filter's options", TimeSpan.FromSeconds(30));
        ClickOnceClickable(rig, dropdown.popup!.GetEntries()![option].toggle!, "the filter option " + option);
    }

    /// <summary>
    /// Clicks <paramref name="target"/> once it takes clicks. What the last click opened or rebuilt settles first, as it
    /// would before a player's next tap; a wait that runs out says what still stands in the click's way.
    /// </summary>
    public static void ClickOnceClickable(LoadingRig rig, Zorvikar.Engine.Component target, string what)
    {
        rig.StepFrames(30);
        try
        {
            rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, what + " clickable", TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException(timeout.Message + " / " + rig.Engine.WhyNotClickable(target), timeout);
        }

        rig.Engine.Click(target);
    }
}
