/*
 * Adds no data to the base substep; the type itself is the instruction, and CloneNew makes a blank
 * one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_alliance_panel" substep.</summary>
public class OpenAlliancePanelSubstepClient : TutorialSubstepClient
{
    public override OpenAlliancePanelSubstepClient CloneNew() => new();
}
