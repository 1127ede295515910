/*
 * Declares no coordinates of its own, and its CloneNew returns a newly constructed document
 * without copying anything from this one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "select_world_location" substep.</summary>
public class SelectWorldLocationSubstepClient : TutorialSubstepClient
{
    public override SelectWorldLocationSubstepClient CloneNew() => new();
}
