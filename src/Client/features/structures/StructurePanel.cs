using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure window's content, in its upgrade state for one structure.</summary>
public class StructurePanel : ZorvikContentPanel
{
    public Structure? structure { get; private set; }

    public virtual void ShowStructure(Structure shown) => structure = shown;

    public override void SetHeader()
    {
    }
}
