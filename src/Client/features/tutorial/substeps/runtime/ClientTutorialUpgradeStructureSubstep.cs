/*
 * Supplies the desired level and the instant flag from the document; the other part of this
 * partial class uses the same document to find the structure itself.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "upgrade_structure" substep: the values its action reads.</summary>
public partial class ClientTutorialUpgradeStructureSubstep : ClientTutorialTypedSubstep<UpgradeStructureSubstepClient>
{
    public ClientTutorialUpgradeStructureSubstep(UpgradeStructureSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetDesiredLevel() => data.level;

    public bool IsInstant() => data.instant;
}
