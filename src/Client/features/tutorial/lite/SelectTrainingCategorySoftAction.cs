using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the training window's tab of the unit's group, matched by its shown title, and completes on its press;
/// with that tab already selected it completes at once. A unit of no group leaves the step waiting.
/// </summary>
public sealed class SelectTrainingCategorySoftAction(SoftTutorialAction? parent, StructureType structureType, Unit unit)
    : TrainingWindowSoftAction(parent, structureType, unit)
{
    /// <summary>The first group of the window that holds the unit's type; none when no group does.</summary>
    public UnitTypeGroupClient? GetUnitType() =>
        unitTrainingContainer?.GetUnitTypeGroupsClientList().FirstOrDefault(group => group.unit_types?.Contains(unit.UnitType?.Subtype) == true);

    /// <summary>The title the window shows on a group's tab.</summary>
    public static string GroupTitle(UnitTypeGroupClient group) => group.name?.GetTranslation() ?? group.GetDocumentSubtype();

    protected override void OnPanelFound(UnitTrainingPanel panel)
    {
        if (MoldManager.GetClient() == null)
        {
            return;
        }

        ListenForTheWindow(panel);
        if (unitTrainingContainer is not { tabContainer: { } tabs } container || GetUnitType() is not { } group)
        {
            return;
        }

        int position = IndexOf(container.GetUnitTypeGroupsClientList(), group);
        if (position == tabs.selectedTabIndex)
        {
            Complete();
            return;
        }

        DisplayIndicator(group);
    }

    private static int IndexOf(IReadOnlyList<UnitTypeGroupClient> groups, UnitTypeGroupClient group)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            if (ReferenceEquals(groups[i], group))
            {
                return i;
            }
        }

        return -1;
    }

    // Every tab showing the group's title is pointed at; the last pointer to arrive stays.
    private void DisplayIndicator(UnitTypeGroupClient group)
    {
        string title = GroupTitle(group);
        foreach (var record in unitTrainingContainer?.tabContainer?.tabs ?? [])
        {
            if (record?.tab is { } tab && tab.GetTitleText()?.Text == title && tab.GetButton() is { } button)
            {
                PointAt(button, button);
            }
        }
    }
}
