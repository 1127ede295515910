/*
 * Declares nothing beyond a typed CloneNew, which hands back a blank document rather than a copy
 * of this one's values.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "open_alliance_panel" substep.</summary>
public class OpenAlliancePanelSubstepClient : TutorialSubstepClient
{
    public override OpenAlliancePanelSubstepClient CloneNew() => new();
}
