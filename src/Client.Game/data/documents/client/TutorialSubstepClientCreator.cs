
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_substep" client documents, which never become runtime objects.</summary>
public sealed class TutorialSubstepClientCreator : MoldCreator<TutorialSubstepClient>
{
    public TutorialSubstepClientCreator()
        : base("tutorial_substep")
    {
    }

    public override TutorialSubstepClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
