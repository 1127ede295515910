/*
 * Lets a window supply its own transition, or null for none.
 */
namespace Zorvikar.Client.Ui.Framework;

public interface IAnimatedWindow
{
    IPanelTransition? GetWindowTransition();
}
