
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_prerequisite" client documents, which never become runtime objects.</summary>
public sealed class TutorialPrerequisiteClientCreator : MoldCreator<TutorialPrerequisiteClient>
{
    public TutorialPrerequisiteClientCreator()
        : base("tutorial_prerequisite")
    {
    }

    public override TutorialPrerequisiteClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
