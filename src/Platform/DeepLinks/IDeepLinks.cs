namespace Zorvikar.Platform.DeepLinks;

/// <summary>Links that open the application: the one it was launched with, and later ones while it runs.</summary>
public interface IDeepLinks
{
    /// <summary>The URL the application was launched with; empty when it was started plainly.</summary>
    string LaunchUrl { get; }

    /// <summary>Raised for each link that opens the running application.</summary>
    event EventHandler<DeepLinkEventArgs>? Activated;
}
