using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>Turns a substep's message reference into the text key of the line to show.</summary>
public static class SubstepMessages
{
    /// <summary>
    /// The text key of the registered message named by the reference's subtype, looked up afresh on every call;
    /// none without a reference (logging the given text, when there is one) or without such a message.
    /// </summary>
    public static string? GetLanguageTag(TutorialDialogueMessageClient? message, string? missingMessageLog)
    {
        if (message == null)
        {
            if (missingMessageLog != null)
            {
                LogUtils.LogError(missingMessageLog);
            }

            return null;
        }

        if (MoldManager.GetClient() is not { } client)
        {
            LogUtils.LogError("Client Mold Manager was null!");
            return null;
        }

        if (client.GetMold<TutorialDialogueMessageClient>(message.subtype) is not { } registered)
        {
            return null;
        }

        if (registered.dialogue == null)
        {
            LogUtils.LogError("Translate entry was null for Tutorial Dialogue Message object for subtype: [" + message.subtype + "]!");
            return null;
        }

        return registered.dialogue.tag;
    }
}
