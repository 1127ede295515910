/*
 * Reads which structure to build and the x and y stored with it from the document; the three
 * values are returned separately and unvalidated, and the structure may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_build_structure" substep: the values its action reads.</summary>
public class ClientTutorialSelectBuildStructureSubstep : ClientTutorialTypedSubstep<SelectBuildStructureSubstepClient>
{
    public ClientTutorialSelectBuildStructureSubstep(SelectBuildStructureSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetStructure() => data.structure;

    public int GetX() => data.x;

    public int GetY() => data.y;
}
