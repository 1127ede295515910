using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>An ordered set of tutorials, first-time ones or not, built in its order.</summary>
public class TutorialPlaylistClient : ClientGameMold
{
    /// <summary>The playlist lists first-time tutorials.</summary>
    public bool ftue;

    /// <summary>In build order.</summary>
    public TutorialClient?[]? tutorials;

    public TutorialPlaylistClient()
        : base("tutorial_playlist")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "ftue":
                ftue = value.ReadBoolean();
                break;
            case "tutorials":
                tutorials = value.ParseBaseObjectArray<TutorialClient>(moldManager, isMold);
                break;
        }
    }

    public override TutorialPlaylistClient CloneNew() => new();
}
