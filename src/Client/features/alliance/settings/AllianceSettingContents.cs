using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The shared part of the settings' contents: the alliance edited, and the state change announced on the next tick of
/// the short ticker after an edit, so that a burst of keystrokes restyles Save once.
/// </summary>
public abstract class AllianceSettingContents : IAllianceSettingPopupContents, ITickable
{
    protected AllianceSettingContents(AllianceRecord alliance)
    {
        this.alliance = alliance;
    }

    public AllianceRecord alliance { get; }

    /// <summary>Whether a state change waits for the ticker.</summary>
    public bool isTicking { get; private set; }

    public abstract string HeaderText { get; }

    public virtual string ConfirmButtonText => SettingsParts.Text("button_save", "Save");

    public abstract bool IsSaveEnabled { get; }

    public event Action? OnStateChanged;

    public abstract void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents);

    public abstract void OnSaveClick();

    public virtual void Cleanup() => StopTicking();

    public void Tick(int tickFrequencyMS)
    {
        StopTicking();
        OnTick();
        RaiseStateChanged();
    }

    /// <summary>What the contents refresh on the tick, before the state change is raised.</summary>
    protected virtual void OnTick()
    {
    }

    protected void RaiseStateChanged() => OnStateChanged?.Invoke();

    /// <summary>Joins the ticker once; without a ticker the change is announced at once.</summary>
    protected void RequestStateChange()
    {
        if (isTicking)
        {
            return;
        }

        isTicking = Ticker.TryAdd(AllianceDefines.StateChangeTickDelay, this, false);
        if (!isTicking)
        {
            OnTick();
            RaiseStateChanged();
        }
    }

    protected void StopTicking()
    {
        if (isTicking)
        {
            isTicking = false;
            Ticker.SafeRemove(AllianceDefines.StateChangeTickDelay, this);
        }
    }

    /// <summary>Steps back from the popup; it closes.</summary>
    protected void GoBack()
    {
        StopTicking();
        ActivityManager.Back(true);
    }
}
