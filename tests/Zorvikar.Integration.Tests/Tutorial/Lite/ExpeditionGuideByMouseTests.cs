using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Campaign;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, from the city by the engine's input: the expedition guide's pointers are
/// clicked from the HUD's campaign button to the briefing's start, which launches the mission's battle; closing a
/// window on the way or a mission without runs left ends the guide, and nothing points afterwards.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class ExpeditionGuideByMouseTests : IDisposable
{
    private const string FirstMission = "battle_chapter_chapter_1_0_stars";
    private static readonly long[] Squad = [1, 3, 4];

    private readonly LoadingServer local = new("lite-expedition-guide");
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => rig!;

    private Player Player => Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());

    private ExpeditionSoftTutorial StartGuide(int doneToday = 0, string target = FirstMission)
    {
        if (doneToday > 0)
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
            {
                JsonNode first = state["battle_chapters"]![0]!["missions"]![0]!;
                (first["stars"], first["total_completed"], first["daily_completed"], first["last_completed_ts"]) = (1, doneToday, doneToday, local.Server.UnixNow);
            });
        }

        rig = CityInput.StartInCity(local);
        CampaignClicks.AwaitLoadouts(Rig);
        Rig.Context.Read(() =>
        {
            LoadoutManager.Instance.LoadLoadouts();
            LoadoutManager.Instance.AddLoadout(Player, new HumanCarrierBattleLoadout("Squad 0", 0, [.. Squad.Select(id => Player.GetCarrier(id))]));
            return 0;
        });

        // What an objective's go does for a "player" requirement on a mission's result.
        ExpeditionSoftTutorial guide = Rig.Context.Read(() => SoftTutorialUtils.StartExpeditionSoftTutorial(target));
        Assert.True(guide.IsInProgress);
        return guide;
    }

    [Fact]
    public void ThePointersLeadFromTheCampaignButtonToTheStartAndTheMissionsBattleLaunches()
    {
        ExpeditionSoftTutorial guide = StartGuide();
        long stamina = Player.CurrencySet.Quantity("currency11");

        ClickPointer(Rig, guide, typeof(OpenExpeditionPanelSoftAction));

        // The chapter is a pellan one and the list opens on that tab: the tab step ends unpointed.
        Rig.StepUntil(() => guide.state == ExpeditionSoftTutorial.State.SelectChapter, "the chapter step");
        ClickPointer(Rig, guide, typeof(SelectChapterSoftAction));
        ClickPointer(Rig, guide, typeof(SelectMissionSoftAction));
        ClickPointer(Rig, guide, typeof(SelectContinueExpeditionButtonSoftAction));
        Assert.IsType<ExpeditionMissionInformationPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
        ClickPointer(Rig, guide, typeof(SelectStartButtonSoftAction));

        Assert.True(guide.IsCompleted);
        Rig.StepUntil(() => BattleController.Instance is { } battle && battle.GetPlayerActorsUnordered().Count == Squad.Length, "the mission's battle with the squad", TimeSpan.FromMinutes(2));
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.Equal(stamina, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency11"));
        Assert.Empty(Rig.Desyncs);
    }

    // Leaving any window of the way ends the guide; its waits stop and no pointer shows up later.
    [Theory]
    [InlineData(nameof(SelectChapterSoftAction), "close")]
    [InlineData(nameof(SelectMissionSoftAction), "back")]
    [InlineData(nameof(SelectMissionSoftAction), "close")]
    [InlineData(nameof(SelectContinueExpeditionButtonSoftAction), "close")]
    [InlineData(nameof(SelectStartButtonSoftAction), "back")]
    public void LeavingAWindowOnTheWayEndsTheGuide(string step, string leave)
    {
        ExpeditionSoftTutorial guide = StartGuide();
        Type[] way = [typeof(OpenExpeditionPanelSoftAction), typeof(SelectChapterSoftAction), typeof(SelectMissionSoftAction), typeof(SelectContinueExpeditionButtonSoftAction), typeof(SelectStartButtonSoftAction)];
        foreach (Type passed in way.TakeWhile(type => type.Name != step))
        {
            ClickPointer(Rig, guide, passed);
        }

        Rig.StepUntil(() => guide.currentAction?.GetType().Name == step && Pointer(guide, guide.currentAction.GetType()) is { IsMimicking: true }, "the pointer of " + step);
        var pointing = (WindowSoftAction)guide.currentAction!;
        Zorvikar.Engine.Ui.Widgets.Button pointed = pointing.pointedButton!;
        int listenersWithTheStep = pointed.OnClick.ListenerCount;
        var window = (ZorvikWindow)Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel()!.GetWindow()!;

        // The pointer blocks the rest of the screen; here it lets the window's own buttons be reached.
        pointing.GetOverlay()!.ToggleTouchable(false);
        CityInput.Click(Rig, leave == "close" ? window.closeButton! : ((ZorvikMainWindow)window).BackButton!);
        Rig.StepFrames(30);

        Assert.True(guide.IsCancelled);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.False(pointing.IsRunning);
        Assert.Null(FindPointer());
        Assert.Equal(listenersWithTheStep - 1, pointed.OnClick.ListenerCount);
    }

    // With today's runs used up the popup offers a paid reset; the guide does not point at it and ends there.
    [Fact]
    public void AMissionWithoutRunsLeftTodayEndsTheGuideWithoutPointingAtTheReset()
    {
        ExpeditionSoftTutorial guide = StartGuide(doneToday: 99);
        ClickPointer(Rig, guide, typeof(OpenExpeditionPanelSoftAction));
        ClickPointer(Rig, guide, typeof(SelectChapterSoftAction));
        ClickPointer(Rig, guide, typeof(SelectMissionSoftAction));
        Rig.StepFrames(30);

        Assert.True(guide.IsCancelled);
        Assert.IsType<SelectContinueExpeditionButtonSoftAction>(guide.currentAction);
        Assert.Null(FindPointer());
        Assert.Contains(Rig.Log.Warnings, line => line.Contains(SelectContinueExpeditionButtonSoftAction.DailyLimitReached, StringComparison.Ordinal));
        Assert.IsType<ExpeditionMissionSelectPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
    }

    // The chapter list opens on its pellan tab: for a zuvorav chapter the guide points at the zuvorav tab first, then
    // at that chapter's entry in the list the tab shows.
    [Fact]
    public void AZuvoravChapterIsReachedThroughItsTab()
    {
        ExpeditionSoftTutorial guide = StartGuide(target: "battle_chapter_zuvorav_chapter_1_0_stars");
        ClickPointer(Rig, guide, typeof(OpenExpeditionPanelSoftAction));

        var tabStep = Assert.IsType<SelectExpeditionTabSoftAction>(guide.currentAction);
        ExpeditionChapterSelectPanel chapters = tabStep.expeditionPanel!;
        Assert.Equal((int)ExpeditionTabType.Pellan, chapters.shownTab);
        Rig.StepUntil(() => Pointer(guide, typeof(SelectExpeditionTabSoftAction)) != null, "the tab's pointer");
        Assert.Same(chapters.zuvoravTab, tabStep.specifiedTab);
        ClickPointer(Rig, guide, typeof(SelectExpeditionTabSoftAction));

        Assert.Equal((int)ExpeditionTabType.Zuvorav, chapters.shownTab);
        Rig.StepUntil(() => Pointer(guide, typeof(SelectChapterSoftAction)) is { IsMimicking: true }, "the chapter's pointer");
        var chapterStep = (SelectChapterSoftAction)guide.currentAction!;
        Assert.Equal("zuvorav_chapter_1", chapterStep.chapterComponent!.chapter!.Subtype);
        Assert.Same(chapterStep.chapterComponent.chapterButton, chapterStep.pointedButton);
    }

    // The chapter's third mission asks for stars on the second, which a new player does not have.
    [Fact]
    public void AMissionWhoseRequirementsAreNotMetEndsTheGuideOnTheMap()
    {
        ExpeditionSoftTutorial guide = StartGuide(target: "battle_chapter_chapter_1_2_stars");
        ClickPointer(Rig, guide, typeof(OpenExpeditionPanelSoftAction));
        ClickPointer(Rig, guide, typeof(SelectChapterSoftAction));
        Rig.StepFrames(10);

        Assert.True(guide.IsCancelled);
        Assert.IsType<SelectMissionSoftAction>(guide.currentAction);
        Assert.Contains(SelectMissionSoftAction.RequirementsNotMet, Rig.Log.Errors);
        Assert.Null(FindPointer());
        Assert.IsType<ExpeditionMissionSelectPanel>(Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel());
    }

    private SoftTutorialIndicatorOverlay? FindPointer() => Rig.Find<SoftTutorialIndicatorOverlay>();
}
