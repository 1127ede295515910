/*
 * Names the XP item to select and resolves the tooltip text key from the document's message.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_xp_item" substep: the values its action reads.</summary>
public class ClientTutorialSelectXpItemSubstep : ClientTutorialTypedSubstep<SelectXpItemSubstepClient>
{
    public ClientTutorialSelectXpItemSubstep(SelectXpItemSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetItemSubtype() => data.item_subtype;

    /// <summary>
    /// A missing message is not logged here; null simply means there is no text key.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
