/*
 * Declares no search criteria of its own; the exact class is the key by which
 * TutorialClientFactory finds an action constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_search_world" substep.</summary>
public class PressSearchWorldSubstepClient : TutorialSubstepClient
{
    public override PressSearchWorldSubstepClient CloneNew() => new();
}
