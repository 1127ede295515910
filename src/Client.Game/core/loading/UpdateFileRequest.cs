namespace Zorvikar.Client.Core.Loading;

/// <summary>One data file (or its MD5 companion) to download; an optional one may fail without failing its set.</summary>
public sealed class UpdateFileRequest
{
    public UpdateFileRequest(Uri uri, bool optional)
    {
        this.uri = uri;
        this.optional = optional;
    }

    public Uri uri { get; }

    public bool optional { get; }

    public override string ToString() => uri.AbsoluteUri;
}
