using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure windows' content: the structure window with its upgrade and information pages, the level table, the build window and the requirements list.</summary>
[WindowContent]
public static class StructureWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(StructurePanel.ContentKey, StructurePanel.Blueprint);
        windows.SetContentBlueprint(StructureInformationTable.ContentKey, StructureInformationTable.Blueprint);
        windows.SetContentBlueprint(BuildStructurePanel.ContentKey, BuildStructurePanel.Blueprint);
        windows.SetContentBlueprint(RequirementsListPanel.ContentKey, RequirementsListPanel.Blueprint);
    }
}
