
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_playlist" client documents, which never become runtime objects.</summary>
public sealed class TutorialPlaylistClientCreator : MoldCreator<TutorialPlaylistClient>
{
    public TutorialPlaylistClientCreator()
        : base("tutorial_playlist")
    {
    }

    public override TutorialPlaylistClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
