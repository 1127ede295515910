/*
 * Has no settings of its own; the type is the whole instruction, and CloneNew returns a blank
 * instance.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_player_panel" substep.</summary>
public class OpenPlayerPanelSubstepClient : TutorialSubstepClient
{
    public override OpenPlayerPanelSubstepClient CloneNew() => new();
}
