namespace Zorvikar.Client.Ui.Framework;

/// <summary>One stack of panels: the windows and popups the player has open.</summary>
public interface IActivity
{
    event Action? ActivityEnded;

    void Init();

    void Show(IPanel? panel, bool doAnimation);

    void Show(IPanel? panel, PanelType type, bool darkenBackground, bool doAnimation);

    void Home();

    bool Back(bool doAnimation);

    void Close(bool doAnimation);

    int Count();

    /// <summary>The top panel; null when the stack is empty.</summary>
    IPanel? GetCurrentPanel();

    /// <summary>Whether the panel is anywhere in the stack.</summary>
    bool Contains(IPanel? panel);

    PanelData? GetPanelData(IPanel? panel);

    PanelStack GetStack();
}
