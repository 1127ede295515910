using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>An ordered set of tutorials. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialPlaylistClient : ClientGameMold
{
    public TutorialPlaylistClient()
        : base("tutorial_playlist")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialPlaylistClient CloneNew() => new();
}
