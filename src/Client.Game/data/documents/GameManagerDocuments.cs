using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Documents;

/// <summary>The game manager as the documents see it: the server's and the client's document managers it keeps.</summary>
public static class GameManagerDocuments
{
    private static readonly GameManagerPart<IMoldManager> ServerDocuments = new();
    private static readonly GameManagerPart<IMoldManager> ClientDocuments = new();

    extension(IGameManager manager)
    {
        /// <summary>The manager of the server's documents ("molds.json"), or none.</summary>
        public IMoldManager? GetMoldManager() => manager.GetPart(ServerDocuments);

        /// <summary>The manager of the client's documents ("client_molds.json"), or none.</summary>
        public IMoldManager? GetClientMoldManager() => manager.GetPart(ClientDocuments);

        public void SetMoldManager(IMoldManager? documents) => manager.SetPart(ServerDocuments, documents);

        public void SetClientMoldManager(IMoldManager? documents) => manager.SetPart(ClientDocuments, documents);
    }
}
