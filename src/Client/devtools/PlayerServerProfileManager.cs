using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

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
    private readonly List<PlayerServerProfile> profiles = [];

    private PlayerServerProfileManager()
    {
    }

    /// <summary>Posted on the main thread after every save.</summary>
    public event EventHandler? ProfilesChanged;

    public IReadOnlyList<PlayerServerProfile> Profiles => profiles;

    public static PlayerServerProfileManager Get()
    {
        lock (creationLock)
        {
            return instance.Value ??= new PlayerServerProfileManager();
        }
    }

    /// <summary>Reads the store from the data folder; a missing or unreadable file leaves it empty (logged).</summary>
    public void Load()
    {
        profiles.Clear();
        string? path = GetPath();
        try
        {
            string? text = FileUtils.ReadTextFile(path);
            if (text == null || JsonNode.Parse(text) is not JsonArray array)
            {
                return;
            }

            foreach (JsonNode? entry in array)
            {
                if (entry?["name"]?.GetValue<string>() is { } name)
                {
                    profiles.Add(new PlayerServerProfile(name, entry["key"]?.GetValue<string>(), entry["hwid"]?.GetValue<string>()));
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    public void AddProfile(PlayerServerProfile profile) => profiles.Add(profile);

    public FileSaveResult Save()
    {
        string? path = GetPath();
        if (path == null)
        {
            return FileSaveResult.Failed;
        }

        var array = new JsonArray();
        foreach (PlayerServerProfile profile in profiles)
        {
            array.Add(new JsonObject { ["name"] = profile.name, ["key"] = profile.key, ["hwid"] = profile.hwid });
        }

        FileSaveResult result = FileUtils.SaveTextFile(array.ToJsonString(), path, true);
        MessageQueue.Invoke(ProfilesChanged, this);
        return result;
    }

    internal static void Reset()
    {
        lock (creationLock)
        {
            instance.Value = null;
        }
    }

    private static string? GetPath() => GameClient.GetManager()?.GetGameInformationProvider()?.GetDataStorePath(FileName);
}
