/*
 * Has no data beyond the base substep; its class alone tells it apart from other substeps without
 * fields.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "show_popup_on_base" substep.</summary>
public class ShowBasePopupSubstepClient : TutorialSubstepClient
{
    public override ShowBasePopupSubstepClient CloneNew() => new();
}
