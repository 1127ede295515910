/*
 * Extends the world-location scroll substep with the subtype of a private location, taken from the
 * document the constructor also passes to the base.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "scroll_to_private_location" substep: the values its action reads.</summary>
public class ClientTutorialScrollToPrivateLocationSubstep : ClientTutorialScrollToWorldLocationSubstep
{
    /// <summary>
    /// Same object as the inherited data, kept under its own class so location_subtype can be read.
    /// </summary>
    private readonly ScrollToPrivateLocationSubstepClient ownData;

    public ClientTutorialScrollToPrivateLocationSubstep(ScrollToPrivateLocationSubstepClient clientData)
        : base(clientData)
    {
        ownData = clientData;
    }

    public string? GetLocation() => ownData.location_subtype;
}
