/*
 * Maps a sidebar button's type to the timer groups it covers and gives each group its translated
 * name. The constructor picks a fixed group list by type and builds one HudTimerSubGroup per
 * entry, which holds the matching timer types. HudLeftSidebarButton walks both lists to count its
 * jobs and slots.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>What one sidebar button covers: its groups in display order, each with its timer types and queue.</summary>
public sealed class HudTimerGroup
{
    /// <summary>
    /// These are language keys, not display texts. HudTimerSubGroup stores the same constants, so a
    /// changed key reaches both places.
    /// </summary>
    public const string constructionTimerGroupName = "construction_timer_group_name";
    public const string researchTimerGroupName = "research_timer_group_name";
    public const string healingTimerGroupName = "healing_timer_group_name";
    public const string trainingTimerGroupName = "training_timer_group_name";
    public const string defensesTimerGroupName = "defenses_timer_group_name";
    public const string missionsTimerGroupName = "missions_timer_group_name";
    public const string marchesTimerGroupName = "marches_timer_group_name";

    /// <summary>
    /// The order here becomes the order of both public lists. A group added here also needs a case
    /// in HudTimerSubGroup, or it has no timer types and matches no timer.
    /// </summary>
    private static readonly TimerGroup[] BaseOperationsGroups =
        [TimerGroup.Construction, TimerGroup.Research, TimerGroup.Training, TimerGroup.DefenceTraining, TimerGroup.Healing, TimerGroup.Missions];

    private static readonly TimerGroup[] WorldGroups = [TimerGroup.Marches];

    public readonly HudSidebarButtonType sidebarButtonType;

    /// <summary>One per entry of <see cref="timerGroups"/>, in the same order.</summary>
    public readonly List<HudTimerSubGroup> timerSubgroups = [];

    public readonly List<TimerGroup> timerGroups = [];

    public HudTimerGroup(HudSidebarButtonType sidebarButtonType)
    {
        this.sidebarButtonType = sidebarButtonType;
        // An unknown button type gets empty lists instead of an exception, so HasGroup is then
        // false for any group.
        timerGroups.AddRange(sidebarButtonType switch
        {
            HudSidebarButtonType.BaseOperations => BaseOperationsGroups,
            HudSidebarButtonType.World => WorldGroups,
            _ => [],
        });
        foreach (TimerGroup group in timerGroups)
        {
            timerSubgroups.Add(new HudTimerSubGroup(group));
        }
    }

    /// <summary>The group's name in the script language; null, with an error, for a group without a name.</summary>
    public static string? GetGroupName(TimerGroup group)
    {
        string? key = group switch
        {
            TimerGroup.Construction => constructionTimerGroupName,
            TimerGroup.Research => researchTimerGroupName,
            TimerGroup.Healing => healingTimerGroupName,
            TimerGroup.Training => trainingTimerGroupName,
            TimerGroup.DefenceTraining => defensesTimerGroupName,
            TimerGroup.Missions => missionsTimerGroupName,
            TimerGroup.Marches => marchesTimerGroupName,
            _ => null,
        };
        // TimerGroup.None ends here, as would a new group without an entry in the switch above, so
        // callers must accept null.
        if (key == null)
        {
            LogUtils.LogError("Missing group: " + group);
            return null;
        }

        return LanguageContext.GetScriptLanguageEntry(key, null);
    }

    /// <summary>Whether one of the button's groups is <paramref name="group"/>.</summary>
    public bool HasGroup(TimerGroup group) => timerSubgroups.Exists(subgroup => subgroup.timerGroup == group);
}
