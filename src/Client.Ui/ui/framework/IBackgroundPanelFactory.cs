/*
 * Makes the background panel for a given panel; the result may be null, so callers check it.
 */
namespace Zorvikar.Client.Ui.Framework;

public interface IBackgroundPanelFactory
{
    CoreBackgroundPanel? CreateBackgroundPanel(Panel panel);
}
