using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Realms;
using PresentationRallyUtils = Zorvikar.Client.Ui.Presentation.Utils.RallyUtils;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

// The gathering-time choice and what the create button does: the pause and shield questions, then the task, then the
// offer to open the rally list.
public sealed partial class RallyContentPanel
{
    /// <summary>A toggle for each of the server's gathering times, at most as many as the window has, the first on.</summary>
    private void SetGatheringToggles()
    {
        // The window's own list: a group knows its toggles only once they are enabled, after this runs.
        int[] seconds = SharedRallyUtils.GetRallyDurations() ?? [];
        List<Toggle> toggles = timeToggles;
        for (int index = 0; index < toggles.Count; index++)
        {
            Toggle toggle = toggles[index];
            bool shown = index < seconds.Length;
            toggle.SceneObject.SetActive(shown);
            toggle.SetIsOnWithoutNotify(shown && index == 0);
            if (shown && toggle.SceneObject.GetComponent<RallyTimeToggleComponent>() is { durationText: { } label })
            {
                label.Text = TimeUtils.GetTimeDurationText(seconds[index]);
            }
        }
    }

    private void OnCreateClick()
    {
        if (IsPvpDisabled())
        {
            NotificationBox.Show(RallyParts.Text(PvpDisabledHeader, "Attacks Paused"), RallyParts.Text(PvpDisabledError, PvpDisabledError), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            return;
        }

        if (timeToggles.Where(toggle => toggle.IsOn && toggle.SceneObject.ActiveSelf).Select(toggle => toggle.SceneObject.GetComponent<RallyTimeToggleComponent>()).FirstOrDefault(marked => marked != null) is not { } chosen)
        {
            return;
        }

        briefingDuration = chosen.duration;
        if (Player.GetCurrentPlayer()?.GetHome()?.HasShield() == true)
        {
            NotificationWindow? box = NotificationBox.Show(RallyParts.Text(ShieldTitle, ShieldTitle), RallyParts.Text(ShieldMessage, ShieldMessage), NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
            if (box != null)
            {
                box.ResultEvent += (_, pressed) =>
                {
                    if (pressed == NotificationBoxResult.Ok && !IsDestroyed)
                    {
                        CreateRally();
                    }
                };
            }

            return;
        }

        CreateRally();
    }

    /// <summary>
    /// How the rally names its target: a city by its type, its owner's name and portrait; a node by its kind and name;
    /// a player's march as "march" with the player's name; else the location's type and subtype, the document by which
    /// the rally list and the rally march name it. Only a city has a portrait.
    /// </summary>
    public (string? Type, string? Name, int Icon) GetRallyTarget()
    {
        Player? owner = (targetCity?.Owner ?? targetPlayer) as Player;
        return targetCity != null ? (targetCity.Type, owner?.GetDisplayName(), owner?.PlayerIcon ?? -1)
            : targetNode != null ? (TerritoryNode.TerritoryNodeType, targetNode.Name, -1)
            : targetLocation != null && targetPlayer is Player marcher ? (MarchTargetType, marcher.GetDisplayName(), -1)
            : (targetLocation?.Type, targetLocation?.Subtype, -1);
    }

    private void CreateRally()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        Structure? structure = player.GetHome()?.GetStructureByBuildingType(StructureType.AllianceHall);
        (int x, int y) = GetTargetPosition();
        (string? type, string? name, int icon) = GetRallyTarget();
        lastTask = new CreateRallyTask(structure, stagingMarch?.GetAssignedCarriers(), x, y, type, name, icon, briefingDuration);
        if (!lastTask.Execute())
        {
            LogUtils.LogError(CreateFailedError);
            return;
        }

        ActivityManager.Close(true);
        NotificationWindow? box = NotificationBox.Show(RallyParts.Text(HeaderReturntoRallyStructure, "Rally Created"), RallyParts.Text(AddTroopsToYourRally, AddTroopsToYourRally),
            NotificationBoxStyle.Attention, NotificationBoxResult.Close, NotificationBoxResult.Ok);
        if (box != null)
        {
            box.ResultEvent += (_, pressed) =>
            {
                if (pressed == NotificationBoxResult.Ok)
                {
                    AllianceRallyPanel.Show(Player.GetCurrentPlayer()?.NetworkAlliance);
                }
            };
        }
    }

    private static bool IsPvpDisabled()
    {
        long until = CoreGameSession.GetCurrent()?.GetPvpDisabledTimestamp() ?? 0;
        return until > 0 && TimerManager.GetServerTimeSeconds() < until;
    }
}
