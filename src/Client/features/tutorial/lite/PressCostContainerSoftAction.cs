using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at a button of a panel state's cost container, or at what is still missing when the requirements are not
/// met, and completes on a press of either button. A subclass says when its state shows, which state, what finishing
/// at once costs and how the requirements are pointed at. A window-stack change ends the guide a dispatch later.
/// </summary>
public abstract class PressCostContainerSoftAction(SoftTutorialAction? parent) : OverlaySoftAction(parent)
{
    private static readonly string Premium = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    private ActivityManager? listenedStack;
    private Button? upgradeButton;
    private Button? instantButton;

    public ICostContainerState? statePanel { get; private set; }

    public override void Start()
    {
        if (!IsStateVisible() || SetState() is not { } state)
        {
            Cancel();
            return;
        }

        statePanel = state;
        state.AnimationIdle += ChooseIndicator;
        listenedStack = ActivityManager.GetActivityManager();
        listenedStack.ActivityStackChanged += OnActivityStackChanged;
        ChooseIndicator();
    }

    /// <summary>The upgrade button when the player can pay a price above 0 at once, the instant one when it is free, the upgrade one otherwise.</summary>
    public FlexibleUIButtonStacked? ChooseButton(AbstractCostContainer container)
    {
        long price = GetPremiumCurrencyUpgrade();
        bool canPay = Player.GetCurrentPlayer()?.CurrencySet.CanSubtract(Premium, price) == true;
        return canPay && price <= 0 ? container.instantButton : container.upgradeButton;
    }

    protected abstract bool IsStateVisible();

    protected abstract ICostContainerState? SetState();

    protected abstract long GetPremiumCurrencyUpgrade();

    protected abstract bool HasMetRequirements();

    protected abstract void DisplayRequirementsIndicator();

    protected virtual void DisplayIndicator()
    {
        if (statePanel?.GetCostContainer() is not { } container)
        {
            Cancel();
            return;
        }

        if (ChooseButton(container)?.Button is not { } chosen)
        {
            return;
        }

        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, chosen, shown => OnOverlayLoaded(shown, container, chosen), OnIndicatorNotFound);
    }

    protected virtual void OnInstantButtonPress() => Complete();

    protected virtual void OnButtonPress() => Complete();

    protected override void Cleanup()
    {
        base.Cleanup();
        upgradeButton?.OnClick.RemoveListener(OnButtonPress);
        instantButton?.OnClick.RemoveListener(OnInstantButtonPress);
        upgradeButton = instantButton = null;
        if (statePanel != null)
        {
            statePanel.AnimationIdle -= ChooseIndicator;
        }

        if (listenedStack != null)
        {
            listenedStack.ActivityStackChanged -= OnActivityStackChanged;
            listenedStack = null;
        }
    }

    private void ChooseIndicator()
    {
        if (!IsRunning)
        {
            return;
        }

        if (HasMetRequirements())
        {
            DisplayIndicator();
        }
        else
        {
            DisplayRequirementsIndicator();
        }
    }

    // The pointer follows the chosen button; the blocker stays as the blueprint has it and no reset is listened to.
    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, AbstractCostContainer container, Button chosen)
    {
        if (!SetOverlay(shown))
        {
            return;
        }

        upgradeButton?.OnClick.RemoveListener(OnButtonPress);
        instantButton?.OnClick.RemoveListener(OnInstantButtonPress);
        upgradeButton = container.upgradeButton?.Button;
        instantButton = container.instantButton?.Button;
        upgradeButton?.OnClick.AddListener(OnButtonPress);
        instantButton?.OnClick.AddListener(OnInstantButtonPress);
        shown.MimicButton(chosen);
    }

    private void OnActivityStackChanged(IActivity activity) => CancelDelayed();
}
