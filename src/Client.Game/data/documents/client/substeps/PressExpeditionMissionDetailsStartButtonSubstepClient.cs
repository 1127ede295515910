/*
 * Has no fields of its own and so does not override ReadField; CloneNew gives a blank instance of
 * this same type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_mission_details_start_button" substep.</summary>
public class PressExpeditionMissionDetailsStartButtonSubstepClient : TutorialSubstepClient
{
    public override PressExpeditionMissionDetailsStartButtonSubstepClient CloneNew() => new();
}
