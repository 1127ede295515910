/*
 * Values index InputSnapshot.ButtonsDown, so each must stay below ButtonCount (3).
 */
namespace Zorvikar.Engine.Devices;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
