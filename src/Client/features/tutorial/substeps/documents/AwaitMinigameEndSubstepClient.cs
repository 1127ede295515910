/*
 * Adds no fields to the base document, so its exact type is what tells TutorialClientFactory which
 * action constructor to use.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "await_minigame_end" substep.</summary>
public class AwaitMinigameEndSubstepClient : TutorialSubstepClient
{
    public override AwaitMinigameEndSubstepClient CloneNew() => new();
}
