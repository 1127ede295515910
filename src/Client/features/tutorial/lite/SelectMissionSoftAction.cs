using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the target mission's node on the mission map on top, scrolled into view. A map still opening when the
/// step starts ends the step once it has opened, without a pointer: the map then moves on to its mission by itself.
/// A mission whose requirements the player does not meet ends the guide.
/// </summary>
public sealed class SelectMissionSoftAction(SoftTutorialAction? parent, string? expeditionSubtype) : WindowSoftAction(parent)
{
    public const string NoMissionIndex = "Mission Index set to -1";
    public const string RequirementsNotMet = "Player has not passed all the requirements for this expedition. Soft Tutorial Cancelling.";

    public string? expeditionSubtype { get; } = expeditionSubtype;

    public ExpeditionMissionSelectPanel? expeditionMissionPanel { get; private set; }

    public ExpeditionMissionSelectButton? missionButton { get; private set; }

    public int missionIndex { get; private set; } = -1;

    public override void Start()
    {
        expeditionMissionPanel = ActivityUtils.GetActivePanel<ExpeditionMissionSelectPanel>();
        if (expeditionMissionPanel == null)
        {
            Cancel();
            return;
        }

        ListenForCloseAndBack(expeditionMissionPanel.GetWindow());
        AwaitPanelContent(expeditionMissionPanel, SetSubPanel, Complete);
    }

    private void SetSubPanel()
    {
        ExpeditionMissionSelectPanel panel = expeditionMissionPanel!;
        Poll(() => panel.missionSubPanel != null && !panel.IsLoadingAssets, PointAtMission);
    }

    private void PointAtMission()
    {
        if (expeditionMissionPanel?.missionSubPanel is not { } map)
        {
            return;
        }

        missionIndex = SharedCarrierBattleUtils.GetRequiredBattleMission(expeditionSubtype);
        if (missionIndex == -1)
        {
            // No mission to point at: the step waits for the player to leave the map.
            LogUtils.LogError(NoMissionIndex);
            return;
        }

        if (map.GetMissionButton(missionIndex) is not { button: { } button } node
            || node.chapter?.GetMissions() is not { } missions || missionIndex >= missions.Count)
        {
            return;
        }

        BattleChapterMission mission = missions[missionIndex];
        if (!mission.ValidateRequirements())
        {
            LogUtils.LogError(RequirementsNotMet);
            Cancel();
            return;
        }

        missionButton = node;
        UiSystem.For(node.SceneObject.Engine).ForceUpdateCanvases();
        PointAt(node, map.scrollRect, button);
    }
}
