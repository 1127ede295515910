/*
 * Takes no arguments: the base's empty ReadField applies, which ignores every key except "name".
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_panel_end" substep.</summary>
public class AwaitPanelEndSubstepClient : TutorialSubstepClient
{
    public override AwaitPanelEndSubstepClient CloneNew() => new();
}
