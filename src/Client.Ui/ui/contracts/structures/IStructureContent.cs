using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Ui.Contracts.Structures;

/// <summary>The structure upgrade window's content, which a requirement's Go opens on the structure it needs.</summary>
public interface IStructureContent
{
    void ShowStructure(Structure structure);
}
