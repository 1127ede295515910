/*
 * Completes when the player clicks the HUD's build button. Start returns to the city, sets its
 * listeners, closes the windows, then hooks the button and asks for the indicator. The button is
 * kept in a field because the overlay callback, the click handler and Cleanup need it later.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the HUD's build button, back in the city first when the world map is shown.</summary>
public sealed class OpenBuildStructurePanelSoftAction(SoftTutorialAction? parent) : OverlaySoftAction(parent)
{
    public const string NoHudWarning = "No HUD build menu to guide the build from";

    private Button? buildButton;

    public override void Start()
    {
        ZoomToStructureSoftAction.ReturnToCity();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        ActivityManager.Close(false);
        if (BaseHud.Instance?.BehindRightHUDMenu is not { } menu)
        {
            LogUtils.LogWarning(NoHudWarning);
            Cancel();
            return;
        }

        // With a menu but no button the step stays in progress without a pointer, its listeners
        // still set.
        if (menu.buildButton?.button is not { } button)
        {
            return;
        }

        buildButton = button;
        button.OnClick.AddListener(OnBuildButtonClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, (Zorvikar.Engine.Component?)button.TargetGraphic ?? button, OnOverlayLoaded, OnIndicatorNotFound);
    }

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        // Null when Start ended before it found a button.
        buildButton?.OnClick.RemoveListener(OnBuildButtonClicked);
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown) => WireOverlay(shown, buildButton);

    private void OnBuildButtonClicked()
    {
        // Unhooked before completing, so that another click cannot end the step a second time.
        buildButton?.OnClick.RemoveListener(OnBuildButtonClicked);
        Complete();
    }
}
