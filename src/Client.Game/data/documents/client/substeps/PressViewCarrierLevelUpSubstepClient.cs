/*
 * Names no carrier of its own; it adds only its type to the base substep, and CloneNew preserves
 * it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_view_carrier_level_up" substep.</summary>
public class PressViewCarrierLevelUpSubstepClient : TutorialSubstepClient
{
    public override PressViewCarrierLevelUpSubstepClient CloneNew() => new();
}
