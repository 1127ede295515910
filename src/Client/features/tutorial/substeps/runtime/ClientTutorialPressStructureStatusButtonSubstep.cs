/*
 * Supplies the structure and the status button to press on it, both as nullable strings from the
 * data.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_structure_status_button" substep: the values its action reads.</summary>
public class ClientTutorialPressStructureStatusButtonSubstep : ClientTutorialTypedSubstep<PressStructureStatusButtonSubstepClient>
{
    public ClientTutorialPressStructureStatusButtonSubstep(PressStructureStatusButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    /// <summary>
    /// A null structure is logged but still returned, so the caller must handle it; a null button
    /// gets no such log entry.
    /// </summary>
    public string? GetStructure()
    {
        if (data.structure == null)
        {
            LogUtils.LogError("Target structure was null for tutorial substep!");
        }

        return data.structure;
    }

    public string? GetTargetButton() => data.button;
}
