/*
 * Holds the name of the carrier whose XP panel is to open, filled by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_carrier_xp_panel" substep.</summary>
public class OpenCarrierXpPanelSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Kept as a name only; no carrier document is built here, unlike the substeps that read a
    /// "carriers" list.
    /// </summary>
    public string? carrier;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carrier":
                carrier = SubstepReaders.Text(value);
                break;
        }
    }

    public override OpenCarrierXpPanelSubstepClient CloneNew() => new();
}
