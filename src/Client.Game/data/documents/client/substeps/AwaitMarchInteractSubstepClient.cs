/*
 * Adds no keys of its own, so only the inherited name is read from the data.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_march_interact" substep.</summary>
public class AwaitMarchInteractSubstepClient : TutorialSubstepClient
{
    public override AwaitMarchInteractSubstepClient CloneNew() => new();
}
