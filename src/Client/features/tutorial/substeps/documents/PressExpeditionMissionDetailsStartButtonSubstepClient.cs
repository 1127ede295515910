/*
 * Adds a type without fields; the document key starts with "select" while the class name starts
 * with "Press", so the two must be matched by hand.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "select_mission_details_start_button" substep.</summary>
public class PressExpeditionMissionDetailsStartButtonSubstepClient : TutorialSubstepClient
{
    public override PressExpeditionMissionDetailsStartButtonSubstepClient CloneNew() => new();
}
