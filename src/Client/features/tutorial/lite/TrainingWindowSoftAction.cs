using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A step inside the unit training window: it waits, a frame at a time, for the window's panel, then points at one
/// control and completes on its press. The window's close button, a change of the window stack or the reset button
/// ends the guide.
/// </summary>
public abstract class TrainingWindowSoftAction(SoftTutorialAction? parent, StructureType structureType, Unit unit) : OverlaySoftAction(parent)
{
    private ActivityManager? listenedStack;
    private ContentWindow? closeSource;
    private Button? pointedButton;

    /// <summary>Kept with the step, never read by it.</summary>
    public StructureType structureType { get; } = structureType;

    public Unit unit { get; } = unit;

    public UnitTrainingPanel? unitTrainingPanel { get; private set; }

    /// <summary>The overview's container of groups, tabs and units; none when the overview shows something else.</summary>
    public UnitTrainingContainer? unitTrainingContainer => unitTrainingPanel?.unitProductionOverviewState?.DetailContainer as UnitTrainingContainer;

    public override void Start()
    {
        unitTrainingPanel = ActivePanelOrWait<UnitTrainingPanel>();
        if (unitTrainingPanel != null)
        {
            OnPanelFound(unitTrainingPanel);
        }
    }

    /// <summary>The training window is up: the step sets up its pointer.</summary>
    protected abstract void OnPanelFound(UnitTrainingPanel panel);

    /// <summary>The close button and the window stack end the guide from here on.</summary>
    protected void ListenForTheWindow(UnitTrainingPanel panel)
    {
        listenedStack = ActivityManager.GetActivityManager();
        listenedStack.ActivityStackChanged += OnActivityStackChanged;
        if (panel.GetWindow() is ContentWindow window)
        {
            closeSource = window;
            window.OnCloseClicked += OnCloseClicked;
        }
    }

    /// <summary>Points at the button; its press completes the step.</summary>
    protected void PointAt(Button button, Zorvikar.Engine.Component target)
    {
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
        pointedButton = button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, target, shown => WireOverlay(shown, button), OnIndicatorNotFound);
        button.OnClick.AddListener(OnPointedButtonClicked);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
        pointedButton = null;
        if (listenedStack != null)
        {
            listenedStack.ActivityStackChanged -= OnActivityStackChanged;
            listenedStack = null;
        }

        if (closeSource != null)
        {
            closeSource.OnCloseClicked -= OnCloseClicked;
            closeSource = null;
        }
    }

    private void OnPointedButtonClicked()
    {
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
        pointedButton = null;
        Complete();
    }

    private void OnActivityStackChanged(IActivity activity) => Cancel();

    private void OnCloseClicked(ContentWindow window) => Cancel();
}
