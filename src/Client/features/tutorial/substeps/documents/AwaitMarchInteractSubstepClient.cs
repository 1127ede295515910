/*
 * Marks a substep kind by its class alone: it declares no fields, and TutorialClientFactory looks
 * actions up by exact type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "await_march_interact" substep.</summary>
public class AwaitMarchInteractSubstepClient : TutorialSubstepClient
{
    public override AwaitMarchInteractSubstepClient CloneNew() => new();
}
