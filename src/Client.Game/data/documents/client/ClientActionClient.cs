using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// A scripted step of a mission wave (a toast, a line of dialogue, an animation). The class of an action is
/// chosen by its subtype through <see cref="ClientActionFactory"/>; a plain action does nothing and has no handler.
/// </summary>
public class ClientActionClient : ClientGameMold, INameable
{
    public const string ClientActionType = "client_action";

    public string? name;

    public ClientActionClient()
        : base(ClientActionType)
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override ClientActionClient CloneNew() => new();

    public string? GetName() => name;
}
