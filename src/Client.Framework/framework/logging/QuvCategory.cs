namespace Zorvikar.Client.Framework.Logging;

/// <summary>The area a remote event-log record belongs to.</summary>
public enum QuvCategory
{
    Default = 0,
    Purchasing = 1,
    Networking = 2,
    Social = 3,
    System = 4,
    Tutorial = 5,
    Diagnostics = 6,
}
