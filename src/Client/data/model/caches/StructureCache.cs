namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of structure definitions and their levels.</summary>
public class StructureCache : DocumentCache
{
}
