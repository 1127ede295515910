using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>One message of tutorial dialogue. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialDialogueMessageClient : ClientGameMold
{
    public TutorialDialogueMessageClient()
        : base("tutorial_dialogue_message")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialDialogueMessageClient CloneNew() => new();
}
