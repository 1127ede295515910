using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>One type of the documents file: its type text, its place among the file's types and its object.</summary>
public readonly record struct MoldOffset(string name, int position, JsonElement element);
