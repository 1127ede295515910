namespace Zorvikar.Client.Features.Settings.Popup;

/// <summary>One choice of a choice popup: what it shows, whether it may be taken and the value it stands for.</summary>
public interface ISettingPopupEntry
{
    string GetDisplayString();

    bool IsSupported();

    object? GetData();
}
