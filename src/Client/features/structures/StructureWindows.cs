using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure windows' content: the structure window with its upgrade and information pages, the level tables of structures, research and hero skills, the recovery capacity popup, the game guides window, the requirements list and the list of a structure's stats; and their opening as the city asks for it.</summary>
[WindowContent]
public static class StructureWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(StructurePanel.ContentKey, StructurePanel.Blueprint);
        windows.SetContentBlueprint(StructureInformationTable.ContentKey, StructureInformationTable.Blueprint);
        windows.SetContentBlueprint(ResearchInformationTable.ContentKey, ResearchInformationTable.Blueprint);
        windows.SetContentBlueprint(HeroSkillInformationTable.ContentKey, HeroSkillInformationTable.Blueprint);
        windows.SetContentBlueprint(RecoveryCapacityInfoPopup.ContentKey, RecoveryCapacityInfoPopup.Blueprint);
        windows.SetContentBlueprint(GameGuidesPanel.ContentKey, GameGuidesPanel.Blueprint);
        windows.SetContentBlueprint(RequirementsListPanel.ContentKey, RequirementsListPanel.Blueprint);
        windows.SetContentBlueprint(StatsListPanel.ContentKey, StatsListPanel.Blueprint);
        windows.SetEntry<IStructureWindows>(new StructureWindowEntry());
    }
}
