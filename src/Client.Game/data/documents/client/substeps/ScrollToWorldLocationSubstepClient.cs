using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "scroll_to_world_location" substep.</summary>
public class ScrollToWorldLocationSubstepClient : TutorialSubstepClient
{
    /// <summary>Read only by the private and alliance location kinds, which share it.</summary>
    public string? location_subtype;

    public override ScrollToWorldLocationSubstepClient CloneNew() => new();
}
