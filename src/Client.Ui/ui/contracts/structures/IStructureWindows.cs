using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Ui.Contracts.Structures;

/// <summary>The structures' windows, which the city's ring and its structures' status buttons open, each open false without its window; and the collection of a structure's trained units, which both offer.</summary>
public interface IStructureWindows
{
    /// <summary>The structure window on the structure's upgrade page, or on its information page.</summary>
    bool OpenStructure(Structure structure, bool upgrade);

    /// <summary>The training window of the structure that trains units or defences.</summary>
    bool OpenTraining(Structure structure);

    bool OpenHospital();

    bool OpenBunker(Structure bunker);

    bool OpenResearch();

    /// <summary>Collects the trained units waiting in the structure's queue.</summary>
    void CollectUnits(Structure structure);

    /// <summary>The list of the requirements given, the ones of a structure's next level.</summary>
    void ShowRequirements(RequirementMold?[]? requirements);
}
