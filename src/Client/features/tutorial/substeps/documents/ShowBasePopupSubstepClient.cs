/*
 * Declares no popup settings of its own; it provides the exact type that TutorialClientFactory's
 * action lookup needs.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "show_popup_on_base" substep.</summary>
public class ShowBasePopupSubstepClient : TutorialSubstepClient
{
    public override ShowBasePopupSubstepClient CloneNew() => new();
}
