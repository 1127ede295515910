
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial" client documents, which never become runtime objects.</summary>
public sealed class TutorialClientCreator : MoldCreator<TutorialClient>
{
    public TutorialClientCreator()
        : base("tutorial")
    {
    }

    public override TutorialClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
