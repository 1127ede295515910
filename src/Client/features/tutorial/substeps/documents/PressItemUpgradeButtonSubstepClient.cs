/*
 * Names no item itself: the class declares no fields and only gives the factory's exact-type
 * lookup something to match.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_item_upgrade_button" substep.</summary>
public class PressItemUpgradeButtonSubstepClient : TutorialSubstepClient
{
    public override PressItemUpgradeButtonSubstepClient CloneNew() => new();
}
