/*
 * Names no item or level of its own; it adds only its type, which CloneNew preserves on blank
 * instances.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_item_upgrade_button" substep.</summary>
public class PressItemUpgradeButtonSubstepClient : TutorialSubstepClient
{
    public override PressItemUpgradeButtonSubstepClient CloneNew() => new();
}
