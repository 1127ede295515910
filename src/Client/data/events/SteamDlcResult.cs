
namespace Zorvikar.Client.Data.Events;

/// <summary>How fetching or claiming downloadable content went.</summary>
public enum SteamDlcResult
{
    Success,
    Failed,
}
