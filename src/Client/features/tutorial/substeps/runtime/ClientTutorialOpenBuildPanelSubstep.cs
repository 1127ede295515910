/*
 * Supplies the structure name that goes with opening the build panel, read from the data as it
 * stands, so null means the data named none.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_build_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenBuildPanelSubstep : ClientTutorialTypedSubstep<OpenBuildPanelSubstepClient>
{
    public ClientTutorialOpenBuildPanelSubstep(OpenBuildPanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetStructure() => data.structure;
}
