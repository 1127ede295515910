namespace Zorvikar.Client.Ui.Framework;

/// <summary>A transition that puts what it changed back once its window has closed.</summary>
public interface IAdvancedPanelTransition : IPanelTransition
{
    void ResetPanelState(Panel panel);
}
