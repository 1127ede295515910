/*
 * Is the document type that ClientTutoriaPressViewCarrierLevelUpSubstep wraps; neither of the two
 * adds a field or accessor of its own.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_view_carrier_level_up" substep.</summary>
public class PressViewCarrierLevelUpSubstepClient : TutorialSubstepClient
{
    public override PressViewCarrierLevelUpSubstepClient CloneNew() => new();
}
