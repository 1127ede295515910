/*
 * Supplies the exact type under which an action constructor can be registered and found, with no
 * data of its own.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "open_world_search_panel" substep.</summary>
public class OpenWorldSearchPanelSubstepClient : TutorialSubstepClient
{
    public override OpenWorldSearchPanelSubstepClient CloneNew() => new();
}
