using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One line of tutorial dialogue, named by its subtype from the dialogue substeps.</summary>
public class TutorialDialogueMessageClient : ClientGameMold
{
    /// <summary>The text key and the text shown without a translation.</summary>
    public TranslateEntryClient? dialogue;

    public TutorialDialogueMessageClient()
        : base("tutorial_dialogue_message")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "dialogue":
                dialogue = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override TutorialDialogueMessageClient CloneNew() => new();
}
