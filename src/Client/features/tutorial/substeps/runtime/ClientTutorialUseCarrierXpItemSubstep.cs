/*
 * Describes the use of XP items on a carrier by carrier subtype, item subtype and quantity, all
 * read from the document; no check is made that the quantity is positive or owned.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "use_carrier_xp_item" substep: the values its action reads.</summary>
public class ClientTutorialUseCarrierXpItemSubstep : ClientTutorialTypedSubstep<UseCarrierXpItemSubstepClient>
{
    public ClientTutorialUseCarrierXpItemSubstep(UseCarrierXpItemSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.carrier_subtype;

    public string? GetItemSubtype() => data.item_subtype;

    public int GetItemQuantity() => data.quantity;
}
