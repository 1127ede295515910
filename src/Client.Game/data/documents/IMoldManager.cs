using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Documents;

/// <summary>How start-up, loading and the game see a document manager.</summary>
public interface IMoldManager
{
    /// <summary>Raised on the loading thread after every successful load, and on request.</summary>
    event EventHandler? MoldsUpdatedEvent;

    /// <summary>Posted to the main thread after every <see cref="SetSchema"/>.</summary>
    event EventHandler? SchemaUpdatedEvent;

    IMoldReader? GetMoldReader();

    void SetMoldReader(IMoldReader? reader);

    JsonSchema? GetSchema();

    void SetSchema(JsonSchema? schema, int version);

    int GetSchemaVersion();

    int GetMoldVersion();

    void SetMoldVersion(int version);

    bool ParseMolds(IGameInformationProvider? provider);

    /// <summary>
    /// The same, with the documents put in place only once <paramref name="mayPutInPlace"/> (asked after the build, and
    /// free to wait) agrees; when it refuses, the manager keeps what it had and the read gives false.
    /// </summary>
    bool ParseMolds(IGameInformationProvider? provider, Func<bool> mayPutInPlace);

    bool ParseMolds(string? path);

    IPlayer? ParsePlayer<T>(JsonNode? record)
        where T : JsonGameMold;

    /// <summary>The same for a record of either form (see <see cref="JsonData"/>).</summary>
    IPlayer? ParsePlayer<T>(JsonData record)
        where T : JsonGameMold;

    bool HasMoldsLoaded();

    MoldLoadingState GetMoldLoadingState();

    string? GetType(Type? moldClass);

    void FireMoldsUpdatedManually();

    void Clear();
}
