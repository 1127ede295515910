/*
 * Carries no settings of its own; the class serves as the lookup key for an action constructor in
 * TutorialClientFactory.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "await_panel_end" substep.</summary>
public class AwaitPanelEndSubstepClient : TutorialSubstepClient
{
    public override AwaitPanelEndSubstepClient CloneNew() => new();
}
