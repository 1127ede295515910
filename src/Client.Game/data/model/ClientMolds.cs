using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model;

/// <summary>The client documents that dress runtime objects with names, sprites and rarities.</summary>
public static class ClientMolds
{
    /// <summary>The client document of that type and subtype; none without a client manager or such a document, silently.</summary>
    public static JsonGameMold? Find(string type, string? subtype)
    {
        var client = MoldManager.GetClient();
        return client == null || !client.HasMold(type, subtype) ? null : client.GetMold(type, subtype);
    }
}
