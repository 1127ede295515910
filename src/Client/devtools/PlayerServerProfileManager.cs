using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The developer profile store: the device identities kept in "profiles.json" in the data folder. The file
/// holds login keys, so it is written readable by the user alone, and replaced whole.
/// </summary>
public sealed class PlayerServerProfileManager
{
    public const string FileName = "profiles.json";

    private static readonly object creationLock = new();
    private static readonly ContextLocal<PlayerServerProfileManager?> instance = new();
    // Names keep their letters as typed; only what JSON must escape is escaped.
    private static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<PlayerServerProfile> profiles = [];

    private PlayerServerProfileManager()
    {
    }

    /// <summary>Posted on the main thread after every addition or removal.</summary>
    public event EventHandler? ProfilesChanged;

    public IReadOnlyList<PlayerServerProfile> Profiles => profiles;

    public static PlayerServerProfileManager Get()
    {
        lock (creationLock)
        {
            return instance.Value ??= new PlayerServerProfileManager();
        }
    }

    /// <summary>Reads the store from the data folder; a missing, unreadable or malformed file leaves it empty.</summary>
    public void Load() => Load(GetPath());

    public void Load(string? path)
    {
        profiles.Clear();
        try
        {
            string? text = FileUtils.ReadTextFile(path);
            if (text == null || JsonNode.Parse(text) is not JsonObject { } root || root["profiles"] is not JsonArray array)
            {
                return;
            }

            foreach (JsonNode? entry in array)
            {
                profiles.Add(new PlayerServerProfile(ReadString(entry, "name"), ReadString(entry, "key"), ReadString(entry, "hwid")));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    public IReadOnlyList<PlayerServerProfile> GetProfiles() => profiles;

    public bool ContainsProfile(PlayerServerProfile profile) => ContainsProfile(profile.key, profile.hwid);

    public bool ContainsProfile(string? key, string? hardwareId) => GetProfile(key, hardwareId) is not null;

    public PlayerServerProfile? GetProfile(string? key, string? hardwareId) => profiles.Find(profile => profile.IsIdentity(key, hardwareId));

    /// <summary>Appends a profile unless its identity is already stored.</summary>
    public void AddProfile(PlayerServerProfile profile)
    {
        if (ContainsProfile(profile))
        {
            return;
        }

        profiles.Add(profile);
        MessageQueue.Invoke(ProfilesChanged, this);
    }

    public void RemoveProfile(PlayerServerProfile profile)
    {
        if (profiles.Remove(profile))
        {
            MessageQueue.Invoke(ProfilesChanged, this);
        }
    }

    /// <summary>Tells the window that a stored profile was edited in place.</summary>
    public void NotifyChanged() => MessageQueue.Invoke(ProfilesChanged, this);

    public FileSaveResult Save() => Save(GetPath());

    /// <summary>
    /// Replaces the file whole. Only development and test servers take made-up identities, so elsewhere the
    /// login keys are never written out.
    /// </summary>
    public FileSaveResult Save(string? path)
    {
        if (path == null || !WritesProfiles())
        {
            return FileSaveResult.Failed;
        }

        var array = new JsonArray();
        foreach (PlayerServerProfile profile in profiles)
        {
            array.Add(new JsonObject { ["name"] = profile.name, ["hwid"] = profile.hwid, ["key"] = profile.key });
        }

        string text = new JsonObject { ["profiles"] = array }.ToJsonString(WriteOptions);
        return FileUtils.SaveTextFile(text, path, true);
    }

    private static bool WritesProfiles() =>
        GameClient.GetManager()?.GetGameInformationProvider()?.GetServerEnvironment()?.GetServerType() is ServerType.Dev or ServerType.Test;

    private static string? ReadString(JsonNode? entry, string member)
    {
        if (entry?[member] is JsonValue value && value.TryGetValue(out string? text))
        {
            return text;
        }

        FrameworkLogger.Warning("Data is not a string");
        return null;
    }

    private static string? GetPath() => GameClient.GetManager()?.GetGameInformationProvider()?.GetDataStorePath(FileName);
}
