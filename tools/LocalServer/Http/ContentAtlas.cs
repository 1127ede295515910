namespace Zorvikar.LocalServer.Http;

/// <summary>One atlas of the local server's content: its file name, GUID, primary key, labels and sprite names.</summary>
public sealed record ContentAtlas(string FileName, string Guid, string Key, IReadOnlyList<string> Labels, IReadOnlyList<string> SpriteNames);
