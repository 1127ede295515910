using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// A press-button action over one window's panel: it waits for the panel to be the active one and to stand open,
/// then points; ending, it takes its indicator and its waits away.
/// </summary>
public abstract class ActivePanelPressAction<TPanel> : AbstractPressButtonTutorialAction
    where TPanel : ZorvikContentPanel
{
    private readonly string awaitedMessage;
    private readonly bool awaitedIsError;

    protected ActivePanelPressAction(ClientTutorial tutorial, ClientTutorialSubstep step, string awaitedMessage, bool awaitedIsError)
        : base(tutorial, step)
    {
        this.awaitedMessage = awaitedMessage;
        this.awaitedIsError = awaitedIsError;
    }

    /// <summary>The panel found active, once it stands open.</summary>
    protected TPanel? Panel { get; private set; }

    /// <summary>The waits: for the panel, then for whatever the action waits for on it.</summary>
    internal ActivePanelWait<TPanel> Wait { get; } = new();

    public override void Set() =>
        Wait.Start(awaitedMessage, awaitedIsError, panel =>
        {
            Panel = panel;
            OnPanelShown(panel);
        });

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        Wait.Stop();
    }

    /// <summary>Points at the control on the panel standing open (or waits on for it).</summary>
    protected abstract void OnPanelShown(TPanel panel);
}
