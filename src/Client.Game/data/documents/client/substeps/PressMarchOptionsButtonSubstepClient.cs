/*
 * Needs no keys of its own, so reading is left to the base; CloneNew returns a blank instance.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_march_options_button" substep.</summary>
public class PressMarchOptionsButtonSubstepClient : TutorialSubstepClient
{
    public override PressMarchOptionsButtonSubstepClient CloneNew() => new();
}
