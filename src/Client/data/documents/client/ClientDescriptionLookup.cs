using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The one walk behind every description lookup: the client document of a type and subtype, then its description.</summary>
internal static class ClientDescriptionLookup
{
    internal static string? GetDescription(string type, string? subtype)
    {
        var client = MoldManager.GetClient();
        if (client == null || !client.HasMoldsLoaded())
        {
            FrameworkLogger.Error("No molds loaded");
            return string.Empty;
        }

        // A missing document of a loaded type is logged by the manager.
        return client.GetMold(type, subtype) is IDescription described ? described.GetDescription() : string.Empty;
    }
}
