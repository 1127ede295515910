/*
 * Needs no data beyond the base substep; CloneNew makes a blank instance of this type, not a copy.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_world_search_panel" substep.</summary>
public class OpenWorldSearchPanelSubstepClient : TutorialSubstepClient
{
    public override OpenWorldSearchPanelSubstepClient CloneNew() => new();
}
