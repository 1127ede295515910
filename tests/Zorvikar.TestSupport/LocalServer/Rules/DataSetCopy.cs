using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>A copy of the served data set in a folder of its own whose documents a test may change.</summary>
internal sealed class DataSetCopy : IDisposable
{
    private DataSetCopy(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Copies the data set and hands its documents file to <paramref name="change"/> before writing it back.</summary>
    public static DataSetCopy Make(Action<JsonObject> change) => Make(change, _ => { });

    /// <summary>As <see cref="Make(Action{JsonObject})"/>, and hands the server configuration to <paramref name="configure"/> too.</summary>
    public static DataSetCopy Make(Action<JsonObject> change, Action<JsonObject> configure)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zorvikar-data-" + Guid.NewGuid().ToString("N"));
        string source = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        string molds = Path.Combine(folder, "molds.json");
        JsonObject documents = JsonNode.Parse(File.ReadAllText(molds))!.AsObject();
        change(documents);
        File.WriteAllText(molds, documents.ToJsonString());
        string config = Path.Combine(folder, "server_config.json");
        JsonObject settings = JsonNode.Parse(File.ReadAllText(config))!.AsObject();
        configure(settings);
        File.WriteAllText(config, settings.ToJsonString());
        return new DataSetCopy(folder);
    }

    /// <summary>
    /// A copy whose seeded player holds no level ladder, so that no instant-finish base comes off its prices: a short
    /// build or upgrade costs premium and is sent to take its time, not as a free instant one.
    /// </summary>
    public static DataSetCopy WithoutLevelLadder() => Make(_ => { }).With("player.json", player => player.Remove("vip_levels"));

    /// <summary>Hands another file of the copy (client documents, a language's texts) to <paramref name="change"/> before writing it back.</summary>
    public DataSetCopy With(string file, Action<JsonObject> change)
    {
        string path = Path.Combine(Folder, file);
        JsonObject content = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(content);
        File.WriteAllText(path, content.ToJsonString());
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, true);
}
