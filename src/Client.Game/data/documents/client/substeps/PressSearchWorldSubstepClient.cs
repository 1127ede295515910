/*
 * Holds no search terms or other fields of its own; CloneNew returns a blank instance of the type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_search_world" substep.</summary>
public class PressSearchWorldSubstepClient : TutorialSubstepClient
{
    public override PressSearchWorldSubstepClient CloneNew() => new();
}
