using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// A page of the settings window. Its state initialises it after every spawn and may do so twice on one instance, so
/// a page builds its rows once and only hands them their current values again.
/// </summary>
public abstract class SettingsSubPanel : ZorvikContentSubComponent
{
    /// <summary>True once the rows exist.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>How many times the rows were built: once for the life of the page.</summary>
    public int BuildCount { get; private set; }

    public void Init()
    {
        if (!IsBuilt)
        {
            IsBuilt = true;
            BuildCount++;
            BuildRows();
        }

        Refresh();
    }

    /// <summary>Makes the page's rows, once.</summary>
    protected abstract void BuildRows();

    /// <summary>Gives the rows their current values; every initialisation.</summary>
    protected virtual void Refresh()
    {
    }
}
