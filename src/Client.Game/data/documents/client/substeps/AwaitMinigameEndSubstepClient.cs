/*
 * Has no arguments; CloneNew is overridden so that a new instance keeps this class, not the
 * base's.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_minigame_end" substep.</summary>
public class AwaitMinigameEndSubstepClient : TutorialSubstepClient
{
    public override AwaitMinigameEndSubstepClient CloneNew() => new();
}
