using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions page: one row per mission of the player's list, timed rows and video rows, in the list's order.</summary>
public sealed class MissionPanelRepeatableState : ZorvikContentSubComponent
{
    private readonly List<MissionComponentBase> rows = [];

    public Blueprint<MissionComponent>? missionBlueprint { get; set; } = MissionParts.TimedRow;

    public Blueprint<MissionVideoComponent>? videoMissionBlueprint { get; set; } = MissionParts.VideoRow;

    public Transform? rowsTransform { get; set; }

    /// <summary>The rows still shown, in the list's order.</summary>
    public IReadOnlyList<MissionComponentBase> Rows
    {
        get
        {
            rows.RemoveAll(row => !IsAlive(row));
            return rows;
        }
    }

    public void Init(IPanelContext? context)
    {
        SetContext(context);
        foreach (MissionComponentBase row in rows)
        {
            if (IsAlive(row))
            {
                Destroy(row.SceneObject);
            }
        }

        rows.Clear();
        if (Player.GetCurrentPlayer() is not { } player || rowsTransform == null)
        {
            return;
        }

        foreach (Mission mission in player.GetMissions())
        {
            MissionComponentBase? row = mission.IsVideoMission()
                ? videoMissionBlueprint?.Instantiate(rowsTransform.SceneObject)
                : missionBlueprint?.Instantiate(rowsTransform.SceneObject);
            if (row == null)
            {
                continue;
            }

            row.SceneObject.SetActive(true);
            row.Init(Context, mission, this);
            rows.Add(row);
        }
    }

    /// <summary>Told when a timed mission of that category can be collected: the category's unstarted rows may start again.</summary>
    public void QuestStartButtonActivationToggle(bool activating, MissionCategoryType missionType)
    {
        foreach (MissionComponentBase row in Rows)
        {
            if (row is MissionComponent timed && timed.missionCategory == missionType)
            {
                timed.ActivationToggle(activating);
            }
        }
    }
}
