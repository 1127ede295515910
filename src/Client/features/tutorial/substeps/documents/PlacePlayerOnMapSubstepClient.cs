/*
 * Holds no placement values itself; what it contributes is a distinct type for the exact-class
 * lookup in TutorialClientFactory.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "place_player_on_map" substep.</summary>
public class PlacePlayerOnMapSubstepClient : TutorialSubstepClient
{
    public override PlacePlayerOnMapSubstepClient CloneNew() => new();
}
