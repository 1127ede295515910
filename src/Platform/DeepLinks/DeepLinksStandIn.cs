namespace Zorvikar.Platform.DeepLinks;

/// <summary>
/// Deep links on a desktop, where no link opens the game: the launch URL is the one given at
/// construction (empty by default) and <see cref="Activate"/> plays a link in by hand.
/// </summary>
public sealed class DeepLinksStandIn : RecordingStandIn, IDeepLinks
{
    private readonly Lock handlersLock = new();
    private EventHandler<DeepLinkEventArgs>? activated;

    public DeepLinksStandIn(IPlatformLog log, string launchUrl = "")
        : base("DeepLinks", log)
    {
        LaunchUrl = launchUrl ?? string.Empty;
    }

    public event EventHandler<DeepLinkEventArgs>? Activated
    {
        add
        {
            Record("SubscribeActivated");
            lock (handlersLock)
            {
                activated += value;
            }
        }

        remove
        {
            Record("UnsubscribeActivated");
            lock (handlersLock)
            {
                activated -= value;
            }
        }
    }

    public string LaunchUrl { get; }

    /// <summary>Opens the running game with a link, as the system would.</summary>
    public void Activate(string url)
    {
        ArgumentNullException.ThrowIfNull(url);

        // Links may carry sign-in codes in their query; the record keeps only where they point.
        Record(nameof(Activate), PlatformSecret.MaskUrl(url));
        EventHandler<DeepLinkEventArgs>? handlers;
        lock (handlersLock)
        {
            handlers = activated;
        }

        handlers?.Invoke(this, new DeepLinkEventArgs(url));
    }
}
