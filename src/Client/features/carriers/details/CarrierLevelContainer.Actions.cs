/*
 * Runs the level box's buttons and keeps the box current when the player's currency changes. A
 * level-up click checks the experience needed against the player's pool, asks in a notification
 * box, and sends a CarrierUpgradeTask on Ok; LevelUpCarrierNoConfirm runs the same check without
 * the question. Currency subscriptions last from Awake to OnDestroy, while button handlers are
 * attached only between OnEnable and OnDisable. Both the question's text and the currency filter
 * depend on targetCurrency.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

// The level-up asks first, then sends the plain upgrade; the box refreshes on its race's experience changing.
public partial class CarrierLevelContainer
{
    /// <summary>
    /// Awake sets at most one of these two, and neither without a player. They remember the exact
    /// source, so OnDestroy detaches from it without looking up the current player again.
    /// </summary>
    private CurrencySetEventBuffer? subscribedBuffer;
    private CurrencySet? subscribedSet;

    public void OnLevelUpClick()
    {
        // Disabled before anything else, so another click cannot open a second question while the
        // first is up.
        SetButton(ButtonType.Disabled);
        // The carrier is held in a local that the result handler captures, so Ok upgrades the
        // carrier the question was about even if AssignedCarrier has changed meanwhile.
        if (!CheckLevelUp("when selecting level up button", out long needed) || AssignedCarrier is not { } carrier)
        {
            return;
        }

        if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError("Mold Manager was null when tryng to level up carrier.");
            return;
        }

        if (molds.GetMold<CurrencyMold>(targetCurrency) is not { } currency)
        {
            LogUtils.LogError("Currency mold was null for target currency: [" + targetCurrency + "]");
            return;
        }

        // Placeholder 0 is the currency's key, 1 the formatted amount and 2 its display name. The
        // fallback uses only 1 and 2, but a script text may use all three; a higher index would
        // make Format throw.
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Script(PurchaseWarningKey, "Spend {1} {2}?"),
            targetCurrency, SharedFormatUtils.LargeValueFormat(needed), LanguageContext.GetServerLanguageEntry(currency.name) ?? currency.name);
        confirmationBox = NotificationBox.Show(Script(ConfirmHeaderKey, "Confirm"), text, NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (confirmationBox == null)
        {
            return;
        }

        // Any result other than Ok counts as a refusal and enables the button again.
        confirmationBox.ResultEvent += (_, pressed) =>
        {
            confirmationBox = null;
            if (pressed == NotificationBoxResult.Ok)
            {
                Upgrade(carrier);
            }
            else
            {
                SetButton(ButtonType.Default);
            }
        };
    }

    /// <summary>The upgrade at once, as Ok in the confirmation runs it.</summary>
    public void OnConfirmClick()
    {
        if (AssignedCarrier is { } carrier)
        {
            Upgrade(carrier);
        }
    }

    /// <summary>The level-up's checks and the upgrade, without asking; the button is left as it is.</summary>
    public void LevelUpCarrierNoConfirm()
    {
        if (CheckLevelUp("when selecting level up button", out _) && AssignedCarrier is { } carrier)
        {
            Upgrade(carrier);
        }
    }

    /// <summary>The carrier's experience window, unless it is the window shown already.</summary>
    public void OnAddXpClick()
    {
        if (AssignedCarrier is { } carrier && ActivityUtils.GetActivePanel() is not UseCarrierXpPanel)
        {
            UseCarrierXpPanel.Open(carrier);
        }
    }

    /// <summary>The device is upgraded where items are crafted: its upgrade when held, its crafting otherwise.</summary>
    public void OnSelkaRedirectClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("Player was null");
            return;
        }

        if (WindowFactory.Instance?.GetItemCraftingWindow() is { } window)
        {
            ActivityManager.Show(window, true);
        }
    }

    /// <summary>
    /// Returns true only when some experience is needed and the pool covers it. With 300 needed, a
    /// pool of 250 fails and a pool of exactly 300 passes; needed keeps the 300 either way, and is
    /// 0 when there is no carrier.
    /// </summary>
    private bool CheckLevelUp(string when, out long needed)
    {
        needed = 0;
        if (AssignedCarrier is not { } carrier)
        {
            LogUtils.LogError("Assigned carrier was null " + when + "!");
            return false;
        }

        needed = GetXPNeeded(carrier);
        if (needed < 1)
        {
            LogUtils.LogWarning("Carrier had enough xp already to level up, xp = [" + carrier.Xp + "], Next Level xp: [" + needed + "]. Calling level up without adding any xp");
            return false;
        }

        if (GetXPPool(carrier) < needed)
        {
            LogUtils.LogError("Player did not have enough xp to level up " + when + "!");
            return false;
        }

        return true;
    }

    /// <summary>
    /// The outcome is only logged here; the box redraws through the currency handlers below.
    /// </summary>
    private static void Upgrade(Carrier carrier)
    {
        var task = new CarrierUpgradeTask(carrier, carrier, false);
        if (task.Execute())
        {
            LogUtils.Log("Carrier Level up complete!");
        }
        else
        {
            LogUtils.LogError("Carrier level up failed!");
        }
    }

    private void OnCurrencyBuffered(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        // Changes to other currencies are ignored, and a buffered change arriving after the box is
        // destroyed does not touch it.
        if (args.subtype == targetCurrency && !IsDestroyed)
        {
            UpdateComponent();
        }
    }

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        // A null sender names no currency, so it is taken as a possible change to this one and
        // refreshes the box.
        if (sender == null || (sender is Currency currency && currency.Subtype == targetCurrency))
        {
            UpdateComponent();
        }
    }

    protected override void Awake()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // The buffer is preferred, and the set is used directly only when there is none, so one
        // change does not refresh the box through both.
        if (player.CurrencySet.GetEventBuffer() is { } buffer)
        {
            subscribedBuffer = buffer;
            buffer.CurrencyChanged += OnCurrencyBuffered;
        }
        else
        {
            subscribedSet = player.CurrencySet;
            subscribedSet.CurrencyChanged += OnCurrencyChanged;
        }
    }

    protected override void OnDestroy()
    {
        subscribedBuffer?.CurrencyChanged -= OnCurrencyBuffered;
        subscribedSet?.CurrencyChanged -= OnCurrencyChanged;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        levelUpButton?.Button?.OnClick.AddListener(OnLevelUpClick);
        addXpButton?.OnClick.AddListener(OnAddXpClick);
        deviceRedirectButton?.Button?.OnClick.AddListener(OnSelkaRedirectClick);
    }

    protected override void OnDisable()
    {
        // Removes just the handlers added in OnEnable, leaving other listeners on these buttons in
        // place; without this, each enable would add another call per click.
        levelUpButton?.Button?.OnClick.RemoveListener(OnLevelUpClick);
        addXpButton?.OnClick.RemoveListener(OnAddXpClick);
        deviceRedirectButton?.Button?.OnClick.RemoveListener(OnSelkaRedirectClick);
    }
}
