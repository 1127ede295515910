namespace Zorvikar.Platform.DeepLinks;

/// <summary>A link that opened the running application.</summary>
public sealed class DeepLinkEventArgs(string url) : EventArgs
{
    public string Url { get; } = url;
}
