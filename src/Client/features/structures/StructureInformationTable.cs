using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The level table of a structure: one row per level; its cells show their tooltips through its context.</summary>
public class StructureInformationTable : ZorvikContentPanel
{
    public override void SetHeader()
    {
    }
}
