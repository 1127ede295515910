using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// A copy of the local server's data set whose documents file is grown to a realistic size: every record of every
/// type is repeated under new names until the file holds the bytes asked for. The records keep their shapes and
/// their references, so the client reads them as it reads the real ones.
/// </summary>
internal static class RealisticDataSet
{
    public static string Write(string bundled, string folder, int documentsBytes)
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(bundled))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        }

        var documents = JsonNode.Parse(File.ReadAllBytes(Path.Combine(bundled, "molds.json")))!.AsObject();
        var originals = documents
            .Select(type => (Type: type.Value as JsonObject, Subtypes: (type.Value as JsonObject)?["_subtypes"] as JsonObject))
            .Where(pair => pair.Subtypes is { Count: > 0 })
            .Select(pair => (pair.Subtypes!, Records: pair.Subtypes!.Select(record => (record.Key, Value: record.Value!.ToJsonString())).ToList()))
            .ToList();
        int bytes = documents.ToJsonString().Length;
        for (int copy = 1; bytes < documentsBytes; copy++)
        {
            foreach ((JsonObject subtypes, List<(string Key, string Value)> records) in originals)
            {
                foreach ((string key, string value) in records)
                {
                    string name = key + "_copy" + copy;
                    subtypes[name] = JsonNode.Parse(value);
                    bytes += name.Length + value.Length + 4;
                }
            }
        }

        File.WriteAllText(Path.Combine(folder, "molds.json"), documents.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        return folder;
    }
}
