/*
 * Separates a free-spin change from a spin result; CasinoSpinEventArgs fixes it to SpinResult.
 */
namespace Zorvikar.Client.Data.Events;

public enum CasinoEventType
{
    FreeSpinUpdate = 0,
    SpinResult = 1,
}
