/*
 * Carries the target structure's name and a flag about the canvas button, both read directly from
 * the document.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_structure" substep: the values its action reads.</summary>
public class ClientTutorialSelectStructureSubstep : ClientTutorialTypedSubstep<SelectStructureSubstepClient>
{
    public ClientTutorialSelectStructureSubstep(SelectStructureSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTargetStructure() => data.target;

    /// <summary>
    /// Only reports the flag; despite the verb, calling it presses nothing.
    /// </summary>
    public bool InvokeCanvasButton() => data.invokeButton;
}
