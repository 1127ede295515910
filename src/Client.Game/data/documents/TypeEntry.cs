namespace Zorvikar.Client.Data.Documents;

/// <summary>One registration of a document class under its type text.</summary>
public readonly record struct TypeEntry(Type type, string typeText);
