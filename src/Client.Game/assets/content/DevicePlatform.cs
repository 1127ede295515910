namespace Zorvikar.Client.Assets.Content;

/// <summary>The platform the client runs on, as the content rules tell them apart.</summary>
public enum DevicePlatform
{
    WindowsPlayer,
    LinuxPlayer,
    OSXPlayer,
    IPhonePlayer,
    Android,
    WebGLPlayer,
    WSAPlayerX86,
    WSAPlayerX64,
}
