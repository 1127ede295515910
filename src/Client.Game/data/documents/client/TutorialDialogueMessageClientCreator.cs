
/*
 * Gives each Create call a fresh dialogue document whose entry is still null, to be filled by
 * OnParseKey as the "dialogue" key is read.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_dialogue_message" client documents, which never become runtime objects.</summary>
public sealed class TutorialDialogueMessageClientCreator : MoldCreator<TutorialDialogueMessageClient>
{
    public TutorialDialogueMessageClientCreator()
        : base("tutorial_dialogue_message")
    {
    }

    public override TutorialDialogueMessageClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
