using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Upgrades;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the research page's research button, or at its instant button when finishing the next level at once
/// costs nothing; either press completes the guide, and the instant one closes the window. A window change or the
/// reset button ends the guide.
/// </summary>
public sealed class PressResearchSoftAction(SoftTutorialAction? parent, string? researchSubType) : OverlaySoftAction(parent)
{
    public const string PanelMissingError = "Research panel was null for tutorial substep!";
    public const string NoInfoWindowError = "Upgrade info panel was null for research panel in tutorial action!";
    public const string NoButtonWarning = "Upgrade button was null for research panel in tutorial action! Completing as it may already be underway!";

    private FlexibleUICoreButton? upgradeButton;
    private FlexibleUICoreButton? instantButton;

    public string? researchSubType { get; } = researchSubType;

    public ResearchPanel? researchPanel { get; private set; } = ActivityUtils.GetActivePanel<ResearchPanel>();

    public ResearchUpgradeInfoWindow? infoWindow { get; private set; }

    /// <summary>Whether finishing the player's next level of the research at once costs no premium currency.</summary>
    public static bool IsResearchFree(string? researchSubtype) =>
        UpgradeUtils.GetPremiumCurrencyResearch(researchSubtype, ResearchSteps.GetLevel(researchSubtype) + 1) < 1;

    public override void Start()
    {
        ListenForWindowChange();
        researchPanel = ActivityUtils.GetActivePanel<ResearchPanel>();
        if (researchPanel == null)
        {
            LogUtils.LogError(PanelMissingError);
            Cancel();
            return;
        }

        if (researchPanel.researchTreeExpandedPanelState is not { } expanded)
        {
            return;
        }

        infoWindow = expanded.GetUpgradeWindow();
        if (infoWindow == null)
        {
            LogUtils.LogError(NoInfoWindowError);
            Cancel();
            return;
        }

        upgradeButton = infoWindow.GetCostContainerButton(false);
        instantButton = infoWindow.GetCostContainerButton(true);
        if (GetFreeOrUpgradeButton() is not { Button: { } pointed } target)
        {
            LogUtils.LogWarning(NoButtonWarning);
            Complete();
            return;
        }

        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, target, shown => OnOverlayLoaded(shown, pointed), OnIndicatorNotFound);
    }

    /// <summary>The instant button when the next level is free to finish at once, else the research button.</summary>
    public FlexibleUICoreButton? GetFreeOrUpgradeButton() => IsResearchFree(researchSubType) ? instantButton : upgradeButton;

    protected override void Cleanup()
    {
        base.Cleanup();
        upgradeButton?.Button?.OnClick.RemoveListener(OnUpgradeButtonClicked);
        instantButton?.Button?.OnClick.RemoveListener(OnInstantButtonClicked);
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, Button pointed)
    {
        if (!WireOverlay(shown, pointed))
        {
            return;
        }

        upgradeButton?.Button?.OnClick.AddListener(OnUpgradeButtonClicked);
        instantButton?.Button?.OnClick.AddListener(OnInstantButtonClicked);
    }

    private void OnUpgradeButtonClicked() => Complete();

    private void OnInstantButtonClicked()
    {
        Complete();
        ActivityManager.Close(true);
    }
}
