
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_step" client documents, which never become runtime objects.</summary>
public sealed class TutorialStepClientCreator : MoldCreator<TutorialStepClient>
{
    public TutorialStepClientCreator()
        : base("tutorial_step")
    {
    }

    public override TutorialStepClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
