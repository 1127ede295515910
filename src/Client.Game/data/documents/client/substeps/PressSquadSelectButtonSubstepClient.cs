/*
 * Carries no squad or mission data of its own, only its type, which CloneNew keeps for new
 * instances.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_mission_details_squad_button" substep.</summary>
public class PressSquadSelectButtonSubstepClient : TutorialSubstepClient
{
    public override PressSquadSelectButtonSubstepClient CloneNew() => new();
}
