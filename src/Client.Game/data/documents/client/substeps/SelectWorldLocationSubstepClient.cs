/*
 * Adds no data to the base substep, so there is no ReadField here and CloneNew just makes another
 * instance.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_world_location" substep.</summary>
public class SelectWorldLocationSubstepClient : TutorialSubstepClient
{
    public override SelectWorldLocationSubstepClient CloneNew() => new();
}
