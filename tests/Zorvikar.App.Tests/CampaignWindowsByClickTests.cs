using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests;

/// <summary>
/// The campaign's windows as the veteran opens them from the HUD's Campaigns button, read with the program's own font
/// laid out: the first chapter's map and its first mission's briefing.
/// </summary>
public sealed class CampaignWindowsByClickTests : IDisposable
{
    // Long enough for a window's slide and fade to end.
    private const double SettleSeconds = 1.5;

    private readonly ProgramOnLocalServer program = new("campaign-windows");

    public void Dispose() => program.Dispose();

    // At the row's old width the two buttons were squeezed below their labels' length and "Auto complete" broke over two lines.
    [Fact]
    public void TheBriefingsAutoCompleteAndStartEachKeepTheirLabelOnOneLine()
    {
        ExpeditionMissionInformationSubPanel briefing = OpenBriefing();

        foreach (FlexibleUIButton button in new[] { briefing.autoBattleButton!, briefing.startButton! })
        {
            Label label = Assert.IsType<Label>(button.labelText);
            Assert.True(label.SceneObject.ActiveInHierarchy, $"{button.SceneObject.Name} shows no label");
            Assert.True(label.Layout.LineCount == 1,
                $"\"{label.Text}\" is laid out on {label.Layout.LineCount} lines in {label.RectTransform.Rect.Width:0} units of {button.SceneObject.Name}");
        }

        Assert.True(briefing.autoBattleCostObject!.ActiveInHierarchy, "the auto-complete's cost is not shown beside its label");
    }

    // Each mission on the road carries its number as its pop-up's title gives it, on one line over its run count.
    [Fact]
    public void EachMissionOnTheMapShowsItsNumberOnOneLine()
    {
        ExpeditionMissionSelectSubPanel map = OpenMap();

        Assert.Equal(["1-1", "1-2", "1-3", "1-4", "1-5"], map.missionButtons.Select(button => button.missionNumber!.Text));
        Assert.All(map.missionButtons, button => Assert.Equal(1, button.missionNumber!.Layout.LineCount));
    }

    private ExpeditionMissionSelectSubPanel OpenMap()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(SettleSeconds);
        program.Engine.Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuToggleContainer!.campaignButton!);
        ExpeditionChapterSelectPanel? chapters = null;
        program.StepUntil(() => (chapters = WindowFactory.Instance!.GetExpeditionChapterSelectWindow()!.GetContentPanel() as ExpeditionChapterSelectPanel) is { chapterEntries.Count: > 0 }
            && chapters.SceneObject.ActiveInHierarchy, "the chapter list");
        program.StepFor(SettleSeconds);
        program.Engine.Click(chapters!.chapterEntries[0].chapterButton!);
        ExpeditionMissionSelectSubPanel? map = null;
        program.StepUntil(() => (map = (WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()!.GetContentPanel() as ExpeditionMissionSelectPanel)?.missionSubPanel)
            is { missionButtons.Count: > 0, SceneObject.ActiveInHierarchy: true }, "the chapter's map");
        program.StepFor(SettleSeconds);
        return map!;
    }

    private ExpeditionMissionInformationSubPanel OpenBriefing()
    {
        ExpeditionMissionSelectSubPanel map = OpenMap();
        program.Engine.Click(map.missionButtons[0].button!);
        program.StepUntil(() => map.missionSelectPopupInstance is { SceneObject.ActiveInHierarchy: true }, "the mission's pop-up");
        program.StepFor(SettleSeconds);
        program.Engine.Click(map.missionSelectPopupInstance!.missionButton!.Button!);
        ExpeditionMissionInformationSubPanel? briefing = null;
        program.StepUntil(() => (briefing = (WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.GetContentPanel() as ExpeditionMissionInformationPanel)?.subPanelInstance)
            is { SceneObject.ActiveInHierarchy: true }, "the mission's briefing");
        program.StepFor(SettleSeconds);
        return briefing!;
    }
}
