/*
 * Holds a panel state and an item subtype for the item upgrade panel; ReadField reads both as
 * text.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_item_upgrade_panel" substep.</summary>
public class OpenItemUpgradePanelSubstepClient : TutorialSubstepClient
{
    public string? state;

    public string? item_subtype;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // Neither value is checked against a list of known states or subtypes, so a wrong name is
        // stored as it is read.
        switch (key)
        {
            case "state":
                state = SubstepReaders.Text(value);
                break;
            case "item_subtype":
                item_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override OpenItemUpgradePanelSubstepClient CloneNew() => new();
}
