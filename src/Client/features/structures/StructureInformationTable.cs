using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The level table of a structure: one row per level; its cells show their tooltips through its context.</summary>
public partial class StructureInformationTable : ZorvikContentPanel
{
    public StructureMold? structureMold { get; private set; }

    public int structureLevel { get; private set; }

    /// <summary>Opens the level table of the document over what is shown, its row of the level selected.</summary>
    public static bool Open(StructureMold mold, int level)
    {
        if (WindowFactory.Instance?.GetExtendedStructureInformationWindow() is not { } window || window.GetContentPanel<StructureInformationTable>() is not { } table)
        {
            return false;
        }

        table.SetStructure(mold, level);
        ActivityManager.Show(window, PanelType.Popup, true);
        return true;
    }

    public virtual void SetStructure(StructureMold mold, int level)
    {
        structureMold = mold;
        structureLevel = level;
    }

    public override void SetHeader()
    {
    }
}
