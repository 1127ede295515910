/*
 * Returns the document's tab value under the name of a button to press, so the text identifies a
 * tab and may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "set_notification_tab" substep: the values its action reads.</summary>
public class ClientTutorialSetNotificationTabSubstep : ClientTutorialTypedSubstep<SetNotificationTabSubstepClient>
{
    public ClientTutorialSetNotificationTabSubstep(SetNotificationTabSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetButtonToPress() => data.tab;
}
