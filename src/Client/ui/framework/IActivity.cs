namespace Zorvikar.Client.Ui.Framework;

/// <summary>One stack of panels: the windows and popups the player has open.</summary>
public interface IActivity
{
    /// <summary>The top panel; null when the stack is empty.</summary>
    IPanel? GetCurrentPanel();

    /// <summary>Whether the panel is anywhere in the stack.</summary>
    bool Contains(IPanel? panel);
}
