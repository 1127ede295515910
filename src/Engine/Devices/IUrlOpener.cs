namespace Zorvikar.Engine.Devices;

/// <summary>Opens a web address in the device's browser, as a backend offers it.</summary>
public interface IUrlOpener
{
    void OpenUrl(string address);
}
