/*
 * Adds an alliance location subtype to the world-location scroll substep, reading it from a
 * second, more narrowly typed reference to the same document.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "scroll_to_alliance_location" substep: the values its action reads.</summary>
public class ClientTutorialScrollToAllianceLocationSubstep : ClientTutorialScrollToWorldLocationSubstep
{
    /// <summary>
    /// The inherited data field is typed as the world-location document, which does not expose
    /// location_subtype here.
    /// </summary>
    private readonly ScrollToAllianceLocationSubstepClient ownData;

    public ClientTutorialScrollToAllianceLocationSubstep(ScrollToAllianceLocationSubstepClient clientData)
        : base(clientData)
    {
        ownData = clientData;
    }

    public string? GetLocation() => ownData.location_subtype;
}
