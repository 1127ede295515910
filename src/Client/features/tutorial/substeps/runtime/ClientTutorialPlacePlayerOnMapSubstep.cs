using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "place_player_on_map" substep: the values its action reads.</summary>
public class ClientTutorialPlacePlayerOnMapSubstep : ClientTutorialTypedSubstep<PlacePlayerOnMapSubstepClient>
{
    public ClientTutorialPlacePlayerOnMapSubstep(PlacePlayerOnMapSubstepClient clientData)
        : base(clientData)
    {
    }
}
