/*
 * Contributes a type and a CloneNew that starts from a blank instance, so values set on this
 * document are not carried over.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_march_options_button" substep.</summary>
public class PressMarchOptionsButtonSubstepClient : TutorialSubstepClient
{
    public override PressMarchOptionsButtonSubstepClient CloneNew() => new();
}
