namespace Zorvikar.Client.Data.Documents;

/// <summary>One registration of a creator under its type text.</summary>
public readonly record struct CreatorEntry(string type, IMoldCreator creator);
