namespace Zorvikar.Client.Ui.Framework;

/// <summary>How a panel wants the layers behind it: a darker blur, no blur, no background picture.</summary>
public interface IBlurBackgroundPanel
{
    bool DarkBlur();

    bool DisableBlur();

    bool DisableBackground();
}
