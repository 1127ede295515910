namespace Zorvikar.Client.Ui.Framework;

/// <summary>Shows and hides the activity manager's windows.</summary>
public interface IActivityPresenter
{
    IPanelPresenterProvider Provider { get; }
}
