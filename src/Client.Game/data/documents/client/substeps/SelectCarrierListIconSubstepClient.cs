/*
 * Holds the one text value of a carrier-icon tutorial substep, filled key by key through
 * ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_carrier_icon" substep.</summary>
public class SelectCarrierListIconSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Stays null when the key is missing or its value is not a JSON string.
    /// </summary>
    public string? target_carrier_subtype;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_carrier_subtype":
                target_carrier_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectCarrierListIconSubstepClient CloneNew() => new();
}
