/*
 * Outcome carried by the fetch and claim events for downloadable content.
 */
namespace Zorvikar.Client.Data.Events;

public enum SteamDlcResult
{
    Success = 0,
    Failed = 1,
}
