namespace Zorvikar.LocalServer.World;

/// <summary>
/// What a state's store changes: the parts it will be stored as, the indexes of the parts set (changed or new), the
/// keys taken out, and whether the kept keys kept their order, so that only the rows of those keys need be written.
/// </summary>
internal sealed record PartChange(StoredParts Parts, IReadOnlyList<int> Set, IReadOnlyList<string> Removed, bool InPlace);
