/*
 * Adds nothing to the base substep's data, so CloneNew, which keeps the type, is its only member.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_research_panel" substep.</summary>
public class OpenResearchPanelSubstepClient : TutorialSubstepClient
{
    public override OpenResearchPanelSubstepClient CloneNew() => new();
}
