using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Stores the step's squad as the player's "Squad 0" once the saved squads are read, then opens the mission's
/// briefing on it (or keeps the one up) and completes once it stands open.
/// </summary>
public sealed class OpenExpeditionMissionDetailsPanelAction : ExpeditionOpenAction
{
    private ExpeditionMissionInformationPanel? missionInfoPanel;

    public OpenExpeditionMissionDetailsPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    protected override void LoadPanel()
    {
        if (step is not ClientTutorialOpenExpeditionMissionDetailsPanelSubstep substep)
        {
            LogUtils.LogError("Tutorial substep was null or had the incorrect type!");
            return;
        }

        if (!substep.SetTutorialLoadout())
        {
            LogUtils.LogError("Loadout was not set for tutorial step!");
            Complete();
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionMissionInfoWindow();
        if ((missionInfoPanel = window?.GetContentPanel() as ExpeditionMissionInformationPanel) == null)
        {
            SkipWithError("Mission info panel was null for tutorial step!");
            return;
        }

        ExpeditionMissionInformationPanel panel = missionInfoPanel;
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            Windows.Open(window!, panel, () => { }, Complete);
            return;
        }

        if (substep.GetBattleChapter() is not { } chapter)
        {
            SkipWithError("Battle Chapter missing or not specified for tutorial step!");
            return;
        }

        int index = chapter.GetChapterIndex();

        // Kept as the game has it: a chapter without a hard twin is briefed in hard mode.
        Windows.Open(window!, panel, () => panel.Init(chapter, index, index, substep.GetMissionIndex(), 0, chapter.HardSubtype == null), Complete);
    }
}
