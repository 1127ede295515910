
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_branch" client documents, which never become runtime objects.</summary>
public sealed class TutorialBranchClientCreator : MoldCreator<TutorialBranchClient>
{
    public TutorialBranchClientCreator()
        : base("tutorial_branch")
    {
    }

    public override TutorialBranchClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
