/*
 * Passes the address as given to Raylib, which opens it with the system's default handler.
 */
using Raylib_cs;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend : IUrlOpener
{
    public void OpenUrl(string address) => Raylib.OpenURL(address);
}
