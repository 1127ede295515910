namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The ids of the inbox records the server makes, one counter for every kind of record, so that no two records a
/// player holds share an id: the client marks them read and claims them by it.
/// </summary>
internal static class InboxRecordIds
{
    private static long last = 1_000_000;

    public static long Next() => Interlocked.Increment(ref last);
}
