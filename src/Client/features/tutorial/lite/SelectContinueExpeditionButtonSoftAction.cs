using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the continue button of the mission map's popup, waiting frame by frame for a map on top and its popup.
/// A mission whose daily runs are used up offers a paid reset there instead: the guide points at nothing and ends.
/// </summary>
public sealed class SelectContinueExpeditionButtonSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : WindowSoftAction(parent)
{
    public const string DailyLimitReached = "The expedition's daily runs are used up. Soft Tutorial Ending.";

    public string? expeditionSubtype { get; } = expeditionSubtype;

    public ExpeditionMissionSelectPanel? expeditionMissionPanel { get; private set; }

    public override void Start() => Poll(() => ActivityUtils.GetActivePanel<ExpeditionMissionSelectPanel>() != null, OnMapOnTop);

    private void OnMapOnTop()
    {
        ExpeditionMissionSelectPanel panel = ActivityUtils.GetActivePanel<ExpeditionMissionSelectPanel>()!;
        expeditionMissionPanel = panel;
        ListenForCloseAndBack(panel.GetWindow());
        Poll(() => panel.missionSubPanel?.missionSelectPopupInstance is { SceneObject.ActiveInHierarchy: true } && !panel.IsLoadingAssets, PointAtContinue);
    }

    private void PointAtContinue()
    {
        if (expeditionMissionPanel?.missionSubPanel?.missionSelectPopupInstance is not { } popup || popup.missionButton?.Button is not { } button)
        {
            return;
        }

        if (popup.chapter?.GetMissions() is { } missions && popup.missionIndex >= 0 && popup.missionIndex < missions.Count
            && !CarrierBattleUtils.ValidateDailyLimit(missions[popup.missionIndex]))
        {
            LogUtils.LogWarning(DailyLimitReached);
            Cancel();
            return;
        }

        PointAt(button);
    }
}
