/*
 * Holds no position or other field of its own; only the type, kept by CloneNew, sets it apart.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "place_player_on_map" substep.</summary>
public class PlacePlayerOnMapSubstepClient : TutorialSubstepClient
{
    public override PlacePlayerOnMapSubstepClient CloneNew() => new();
}
