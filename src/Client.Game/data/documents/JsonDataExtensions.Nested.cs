using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

public static partial class JsonDataExtensions
{
    /// <summary>
    /// One nested document: the loaded document named by the object's "type" (else the type of
    /// <typeparamref name="T"/>) and "subtype", with the object's keys laid over it. A definition starts empty
    /// (or from the raw document while the file is read); a record starts as a copy of the loaded document.
    /// </summary>
    public static T? ParseBaseObject<T>(this JsonNode? jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new() =>
        new JsonData(jsonData).ParseBaseObject<T>(moldManager, isMold);

    public static T? ParseBaseObject<T>(this JsonData jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new()
    {
        if (jsonData.IsNone)
        {
            return null;
        }

        if (!jsonData.IsObject)
        {
            FrameworkLogger.Warning("Data is not an object");
            return null;
        }

        using var obj = JsonObjectView.Walk(jsonData);
        return ParseBaseObject<T>(obj, moldManager, isMold);
    }

    internal static T? ParseBaseObject<T>(in JsonObjectView obj, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new()
    {
        var type = obj.Type ?? moldManager.GetType(typeof(T));
        var subtype = obj.Subtype;
        var filling = moldManager.GetFillingReader();
        T? document;
        if (filling != null)
        {
            document = new T();
            if (isMold)
            {
                document.SetMold();
            }

            FeedRaw(moldManager, filling, document, type, subtype);
        }
        else if (isMold)
        {
            document = new T();
            document.SetMold();
        }
        else
        {
            document = moldManager.CloneMold(type, subtype) as T;
            if (document == null)
            {
                return null;
            }
        }

        obj.Feed(moldManager, document);
        return document;
    }

    /// <summary>
    /// An array of nested documents of <typeparamref name="T"/>, each built over the loaded document of its
    /// "subtype" (the base document without one) and given its own keys. Elements that are not objects leave
    /// empty entries; none when no element gave a document.
    /// </summary>
    public static T?[]? ParseBaseObjectArray<T>(this JsonNode? jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new() =>
        new JsonData(jsonData).ParseBaseObjectArray<T>(moldManager, isMold);

    public static T?[]? ParseBaseObjectArray<T>(this JsonData jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new()
    {
        if (!jsonData.IsArray)
        {
            FrameworkLogger.Warning(NotAnArray);
            return null;
        }

        var count = jsonData.GetArrayLength();
        if (count == 0)
        {
            return null;
        }

        var type = moldManager.GetType(typeof(T));
        var filling = moldManager.GetFillingReader();
        var loaded = moldManager.GetLoaded(type);
        var result = new T?[count];
        var any = false;
        var i = -1;

        // Neighbouring elements often name the same document (a level table names none, so every level
        // starts from the type's own): its look-up is kept for the next element. Subtypes are pooled texts.
        string? lastSubtype = null;
        JsonGameMold? lastFound = null;
        foreach (var item in jsonData.EnumerateArray())
        {
            i++;
            if (!item.IsObject)
            {
                continue;
            }

            using var element = JsonObjectView.Walk(item);
            var subtype = element.Subtype ?? type;
            if (!ReferenceEquals(subtype, lastSubtype))
            {
                lastFound = MoldManager.FindLoaded(loaded, subtype);
                lastSubtype = subtype;
            }

            T? document;
            if (lastFound != null)
            {
                document = MoldManager.Copy(lastFound, subtype!) as T;
            }
            else if (filling != null)
            {
                document = new T();
                FeedRaw(moldManager, filling, document, type, subtype);
            }
            else
            {
                document = moldManager.CloneMold<T>(type, subtype);
            }

            if (isMold)
            {
                if (document == null)
                {
                    FrameworkLogger.Error("All molds should be in createMold(): " + typeof(T).Name);
                    document = new T();
                }

                document.SetMold();
            }
            else if (document == null)
            {
                continue;
            }

            element.Feed(moldManager, document);
            result[i] = document;
            any = true;
        }

        return any ? result : null;
    }

    /// <summary>An array of client documents whose class the factory picks by subtype; each is a definition.</summary>
    public static T?[]? ParseClientObjectArray<T>(this JsonNode? jsonData, MoldManager moldManager, IClientMoldFactory factory, bool isMold)
        where T : JsonGameMold =>
        new JsonData(jsonData).ParseClientObjectArray<T>(moldManager, factory, isMold);

    public static T?[]? ParseClientObjectArray<T>(this JsonData jsonData, MoldManager moldManager, IClientMoldFactory factory, bool isMold)
        where T : JsonGameMold
    {
        if (!jsonData.IsArray)
        {
            FrameworkLogger.Warning(NotAnArray);
            return null;
        }

        var count = jsonData.GetArrayLength();
        if (count == 0)
        {
            return null;
        }

        var type = moldManager.GetType(typeof(T));
        var result = new T?[count];
        var any = false;
        var i = -1;
        foreach (var item in jsonData.EnumerateArray())
        {
            i++;
            if (!item.IsObject)
            {
                continue;
            }

            using var element = JsonObjectView.Walk(item);
            var subtype = element.Subtype ?? type;
            var created = factory.CreateClientMold(type, subtype);
            if (created == null)
            {
                FrameworkLogger.Error("Could not find mold of type: [" + typeof(T).Name + "], in factory.  Subtype: [" + subtype + "]");
                continue;
            }

            var document = (T)created;
            document.SetMold();
            element.Feed(moldManager, document);
            result[i] = document;
            any = true;
        }

        return any ? result : null;
    }

    private static void FeedRaw(MoldManager moldManager, IMoldReader filling, JsonGameMold document, string? type, string? subtype)
    {
        if (filling is MoldReaderJson json)
        {
            if (json.TryGetRaw(type, subtype, out var raw))
            {
                JsonParserUtils.ParseEntries(moldManager, document, raw.GetEntries(json));
            }

            return;
        }

        JsonParserUtils.ParseObject(moldManager, document, filling.GetMold(type, subtype));
    }
}
