/*
 * Adds two optional text arguments, carrier and ability, to the common substep document; each
 * stays null when its key is absent.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_carrier_turn" substep.</summary>
public class AwaitCarrierTurnSubstepClient : TutorialSubstepClient
{
    public string? carrier;

    public string? ability;

    /// <summary>
    /// Never receives "name": the base's sealed OnParseKey takes that key itself and forwards the
    /// others here.
    /// </summary>
    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carrier":
                carrier = SubstepReaders.Text(value);
                break;
            case "ability":
                ability = SubstepReaders.Text(value);
                break;
        }
    }

    public override AwaitCarrierTurnSubstepClient CloneNew() => new();
}
