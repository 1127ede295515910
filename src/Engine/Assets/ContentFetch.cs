namespace Zorvikar.Engine.Assets;

/// <summary>
/// One fetch of a content source: it ends once, with the bytes, with "nothing there" or with the reason it failed.
/// A source may end it from any thread.
/// </summary>
public sealed class ContentFetch
{
    private readonly Lock gate = new();
    private byte[]? data;
    private string? error;
    private bool missing;
    private volatile bool done;

    public bool IsDone => done;

    /// <summary>The bytes fetched; null until done, and when it failed or there was nothing.</summary>
    public byte[]? Data
    {
        get
        {
            lock (gate)
            {
                return data;
            }
        }
    }

    /// <summary>Why it failed; null while running and on success.</summary>
    public string? Error
    {
        get
        {
            lock (gate)
            {
                return error;
            }
        }
    }

    /// <summary>The source has nothing there (no catalogue, for a source without content).</summary>
    public bool IsMissing
    {
        get
        {
            lock (gate)
            {
                return missing;
            }
        }
    }

    public bool Succeeded => done && Data is not null;

    public static ContentFetch Of(byte[] bytes) => new ContentFetch().Succeed(bytes);

    public static ContentFetch Failure(string reason) => new ContentFetch().Fail(reason);

    public static ContentFetch Nothing() => new ContentFetch().Missing();

    public ContentFetch Succeed(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return End(() => data = bytes);
    }

    public ContentFetch Fail(string reason) => End(() => error = reason);

    public ContentFetch Missing() => End(() => missing = true);

    // The first ending holds: a late answer after a failure cannot replace it.
    private ContentFetch End(Action set)
    {
        lock (gate)
        {
            if (!done)
            {
                set();
                done = true;
            }
        }

        return this;
    }
}
