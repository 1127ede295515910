using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Backends;

// There is no browser without a window: the addresses are kept so that tests can see what would have opened.
public sealed partial class HeadlessBackend : IUrlOpener
{
    private readonly List<string> openedUrls = [];

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public void OpenUrl(string address) => openedUrls.Add(address);
}
