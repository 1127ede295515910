/*
 * Moves saved loadouts between a JSON file and a LoadoutFile. Loading parses the text, picks a
 * class for each entry from its members or subtype, lets that object read its own keys, and adds
 * it to its player's list if it is valid. Saving writes the same shape back: a "loadouts" array of
 * objects with "player" and "entries". LoadLoadouts has to finish first, because SaveLoadouts
 * returns early until the state is Loaded.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>Reads "loadouts.json" into the loadout file and writes it back, one compact UTF-8 document.</summary>
public class LoadoutFileLoader
{
    public const string LoadoutsFileName = "loadouts.json";

    /// <summary>A file that could not be read is set aside under its name with this ending, so its content can still be looked at.</summary>
    public const string SetAsideSuffix = ".bad";

    private const int LoggedContentLength = 1000;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Names are written as the player typed them, not as escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>Fills the file from the path and marks it loaded in every case, telling the listeners on the main thread.</summary>
    public void LoadLoadouts(LoadoutFile? loadoutFile, string? filePath)
    {
        if (loadoutFile == null)
        {
            LogUtils.LogError("Loadout file was missing in LoadLoadouts()");
            return;
        }

        var text = filePath == null ? null : FileUtils.ReadTextFile(filePath);
        if (string.IsNullOrEmpty(text))
        {
            LogUtils.Log("No Loadout file available");
        }
        else if (Parse(text, filePath!) is { } document)
        {
            if (document["loadouts"] is JsonArray entries)
            {
                // Set before the lists are emptied, so that on a reload SaveLoadouts sees the file
                // as not loaded and cannot write half-filled lists.
                loadoutFile.SetLoadingState(LoadoutLoadingState.Loading);
                loadoutFile.Clear();
                ParseLoadouts(loadoutFile, entries);
            }
            else
            {
                LogUtils.Log("No loadout available");
            }
        }

        // Reached after a missing, empty or unreadable file too, since saving would otherwise stay
        // blocked. The state comes before the event so that listeners find IsLoaded true.
        loadoutFile.SetLoadingState(LoadoutLoadingState.Loaded);
        LoadoutManager.Instance.FireLoadoutFileLoadedEvent();
    }

    /// <summary>Writes every player's loadouts; nothing before the file has loaded.</summary>
    public void SaveLoadouts(LoadoutFile? loadoutFile, string? filePath)
    {
        if (loadoutFile == null || !loadoutFile.IsLoaded() || filePath == null)
        {
            return;
        }

        // The lists are made on first use, so they are still null when the file gave none and
        // nobody has asked for a player's list; the file on disk is then left alone.
        if (loadoutFile.GetLoadoutListsIfAny() is not { } lists)
        {
            FrameworkLogger.Error("Loadout file was supposed to be loaded, but is null.");
            return;
        }

        var bytes = FileUtils.GetBytes(SaveLoadoutsList(lists));
        if (bytes == null)
        {
            return;
        }

        NotifySaveResult(FileUtils.Save(bytes, filePath));
    }

    /// <summary>Tells the player when the file could not be written for lack of permission or of space; other failures stay silent.</summary>
    internal static void NotifySaveResult(FileSaveResult result)
    {
        switch (result)
        {
            case FileSaveResult.MissingPermission:
                ShowNotification(language => language.GetMissingPermissionTitle(), language => language.GetMissingPermissionBody());
                break;
            case FileSaveResult.NoDiskSpace:
                ShowNotification(language => language.GetOutOfDiskSpaceTitle(), language => language.GetOutOfDiskSpaceBody());
                break;
        }
    }

    internal static void ParseLoadouts(LoadoutFile loadoutFile, JsonArray entries)
    {
        // An empty mold manager stands in when there is none, so that parsing can go on.
        var molds = MoldManager.Get() ?? new MoldManager();
        foreach (var element in entries)
        {
            // A "player" that is missing or does not fit a long becomes -1 with a warning. The
            // check below then skips that player's entries, as it does for 0 and negative ids.
            var uid = element?["player"] is JsonValue value && value.TryGetValue<long>(out var parsed) ? parsed : NotALong();
            if (uid <= 0)
            {
                continue;
            }

            // Finds or creates the list, so two elements with the same player id fill one list.
            var list = loadoutFile.GetLoadoutList(uid, true)!;
            if (element!["entries"] is not JsonArray loadouts)
            {
                continue;
            }

            foreach (var entry in loadouts)
            {
                if (ParseLoadout(molds, entry) is { } loadout)
                {
                    // The variable is typed Loadout, which selects the overload that only appends:
                    // the file's order is kept and no slot is replaced.
                    list.AddLoadout(loadout);
                }
            }
        }
    }

    internal static Loadout? ParseLoadout(MoldManager molds, JsonNode? entry)
    {
        if (entry is not JsonObject entryObject)
        {
            return null;
        }

        var subtype = entryObject["subtype"] is JsonValue text && text.TryGetValue<string>(out var read) ? read : null;
        // Members are tested before the subtype, so an object with the equipment items key becomes
        // an equipment set even when "subtype" is absent or says something else; the old units key
        // does the same for marches. An entry that matches nothing gives null, is not loaded, and
        // so is absent from the next save.
        Loadout? loadout = entryObject.ContainsKey(EquipmentLoadout.ItemsKey) || subtype == EquipmentLoadout.Subtype ? new EquipmentLoadout()
            : entryObject.ContainsKey(MarchLoadout.UnitsKeyOld) || subtype == MarchLoadout.Subtype ? new MarchLoadout()
            : subtype switch
            {
                RallyLoadout.Subtype => new RallyLoadout(),
                HumanCarrierBattleLoadout.Subtype or HumanCarrierBattleLoadout.LegacySubtype => new HumanCarrierBattleLoadout(),
                ZuvoravCarrierBattleLoadout.Subtype => new ZuvoravCarrierBattleLoadout(),
                _ => null,
            };
        if (loadout == null)
        {
            return null;
        }

        // The new object has to read its members first, because IsValid judges values such as the
        // slot index that come from them.
        JsonParserUtils.ParseObject(molds, loadout, entryObject);
        return loadout.IsValid() ? loadout : null;
    }

    internal static string SaveLoadoutsList(List<LoadoutList> lists)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer before the buffer is read; disposing flushes it, and
        // without that the end of the document could be missing.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("loadouts");
            foreach (var list in lists)
            {
                if (list == null)
                {
                    LogUtils.Log("Loadout list was null, not saving.");
                    continue;
                }

                writer.WriteStartObject();
                writer.WriteNumber("player", list.GetPlayerUid());
                writer.WriteStartArray("entries");
                // A player whose list was never filled is still written, with an empty "entries"
                // array.
                foreach (var loadout in list.GetLoadouts() ?? [])
                {
                    writer.WriteStartObject();
                    // GetSubtype gives the current name, so a squad read under the legacy
                    // "carrier_battle" is saved as "human_carrier_battle".
                    writer.WriteString("subtype", loadout.GetSubtype());
                    loadout.WriteLoadoutObject(writer);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Takes functions rather than texts, so the words are looked up only once the language service
    /// is known to exist. Without either service nothing is shown.
    /// </summary>
    internal static void ShowNotification(Func<Services.ILanguageService, string> title, Func<Services.ILanguageService, string> message)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<Services.INotificationBoxService>() is { } boxes
            && SharedPlayerUtils.GetServiceNoErrors<Services.ILanguageService>() is { } language)
        {
            boxes.Show(title(language), message(language));
        }
    }

    /// <summary>
    /// A method rather than a constant, so that the warning is logged only when the fallback is
    /// used.
    /// </summary>
    private static long NotALong()
    {
        LogUtils.LogWarning("Data is not a long");
        return -1;
    }

    // A file that is not JSON is logged (its start) and set aside rather than deleted, so nothing the player saved is lost for good.
    private static JsonNode? Parse(string text, string filePath)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException exception)
        {
            LogUtils.LogException(exception);
            LogUtils.LogError("Failed to load loadout: " + (text.Length > LoggedContentLength ? text[..LoggedContentLength] : text));
            try
            {
                // Overwrites a file set aside earlier, so only the latest unreadable one remains.
                // If the move fails, that is logged and loading still completes.
                File.Move(filePath, filePath + SetAsideSuffix, true);
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                LogUtils.LogException(moveFailure);
            }

            return null;
        }
    }
}
