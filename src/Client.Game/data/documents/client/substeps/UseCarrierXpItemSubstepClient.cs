/*
 * Holds the carrier, the item and the number of items for a tutorial substep that uses carrier XP
 * items; ReadField fills each from its own key.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "use_carrier_xp_item" substep.</summary>
public class UseCarrierXpItemSubstepClient : TutorialSubstepClient
{
    public string? carrier_subtype;

    public string? item_subtype;

    /// <summary>
    /// Stays 0 when the key is missing or not a JSON integer, so 0 does not prove that the document
    /// asked for none.
    /// </summary>
    public int quantity;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carrier_subtype":
                carrier_subtype = SubstepReaders.Text(value);
                break;
            case "item_subtype":
                item_subtype = SubstepReaders.Text(value);
                break;
            case "quantity":
                quantity = SubstepReaders.Number(value);
                break;
        }
    }

    public override UseCarrierXpItemSubstepClient CloneNew() => new();
}
