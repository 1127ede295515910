using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>Turns the text of a documents file into documents in a document manager.</summary>
public interface IMoldReader
{
    /// <summary>Reads the whole file into the manager; true when the file was read to its end.</summary>
    bool Parse(MoldManager moldManager, string json);

    /// <summary>The same for the file's UTF-8 bytes.</summary>
    bool Parse(MoldManager moldManager, ReadOnlyMemory<byte> utf8);

    /// <summary>True while a file is being read and its raw documents are held.</summary>
    bool HasMolds();

    /// <summary>The raw JSON of a document of the file being read, or none.</summary>
    JsonNode? GetMold(string? type, string? subtype);
}
