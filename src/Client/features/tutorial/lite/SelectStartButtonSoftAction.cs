using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the start button of the mission briefing on top, once the briefing and its own assets have loaded; its
/// press completes the guide. Found on top at the start, a change of the window stack ends the guide a dispatch later,
/// so that the start's own window change loses to its press.
/// </summary>
public sealed class SelectStartButtonSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : WindowSoftAction(parent)
{
    public string? expeditionSubtype { get; } = expeditionSubtype;

    public ExpeditionMissionInformationPanel? expeditionMissionInfoPanel { get; private set; }

    public override void Start()
    {
        if (ActivityUtils.GetActivePanel<ExpeditionMissionInformationPanel>() != null)
        {
            OnBriefingOnTop();
            ListenForWindowStackChange(delayed: true);
            return;
        }

        Poll(() => ActivityUtils.GetActivePanel<ExpeditionMissionInformationPanel>() != null, OnBriefingOnTop);
    }

    private void OnBriefingOnTop()
    {
        ExpeditionMissionInformationPanel panel = ActivityUtils.GetActivePanel<ExpeditionMissionInformationPanel>()!;
        expeditionMissionInfoPanel = panel;
        ListenForCloseAndBack(panel.GetWindow());
        Poll(() => panel.subPanelInstance is { } briefing && briefing.AssetTrackers?.IsLoading != true && !panel.IsLoadingAssets, PointAtStart);
    }

    private void PointAtStart()
    {
        if (expeditionMissionInfoPanel?.subPanelInstance?.startButton?.Button is { } button)
        {
            PointAt(button);
        }
    }
}
