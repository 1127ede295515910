using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The side menu's panel inside the main menu window: it slides in from the left over the blurred game and leads to
/// the daily reward (with its countdown), the shop, the account page, the settings, support, the guides and the
/// community pages; the window shows and hides it with itself. A new slide always ends the running one, so quick
/// presses end in the state of the last.
/// </summary>
public partial class MainMenuPanel : Component, IMainMenuPanel
{
    public const string SettingsTag = "main_menu_settings";
    public const string claimNowText = "claim_now_exclamation";
    public const float SlideDistance = 1000f;
    public const float CountdownSeconds = 10f;
    /// <summary>
    /// The column's top-left corner: right of the HUD's player icon, shield and power, just under the bar of currencies
    /// and left of its stamina and fuel. Those stay drawn in front of the menu, and a column at the screen's left edge
    /// ran under them, its support and guides entries covered.
    /// </summary>
    public static readonly Vector2 EntriesOffset = new(Ui.Hud.Widgets.PlayerWidgets.HudPlayerIcon.IconSize.X + 48f, -(Ui.Hud.HudHeaderBar.Height + 12f));

    private readonly List<SaleSortContainer> sortPurchaseList = [];
    private CorePlayerEvents? saleEvents;
    private bool countdownStopped;

    /// <summary>Whether the panel is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The side menu inside <paramref name="menu"/>; none without a menu or when it holds another panel.</summary>
    public static MainMenuPanel? Of(MainMenuWindow? menu) => menu?.mainMenuPanel as MainMenuPanel;

    public RectTransform? InformationPanelTransform { get; private set; }

    public CanvasGroup? InformationPanelGroup { get; private set; }

    public float InformationPanelXPosition { get; private set; } = EntriesOffset.X;

    public float animationTime { get; set; } = 0.5f;

    public HudEventContainer? EventScroller { get; set; }

    public HudSalesContainer? SalesScroller { get; set; }

    public IReadOnlyList<SaleSortContainer> SortPurchaseList => sortPurchaseList;

    public Sequence? animatingSequence { get; private set; }

    public Button? dailyRewardButton { get; private set; }

    public Label? dailyRewardTimeText { get; private set; }

    public HUDNotification? dailyRewardIndicator { get; private set; }

    public Button? shopButton { get; private set; }

    public Button? accountButton { get; private set; }

    /// <summary>The entry that opens the settings window on its general page.</summary>
    public Button? settingsButton { get; private set; }

    public Button? supportButton { get; private set; }

    public Button? gameGuidesButton { get; private set; }

    public Button? instagramButton { get; private set; }

    public Button? twitterButton { get; private set; }

    public Button? youtubeButton { get; private set; }

    public Button? facebookButton { get; private set; }

    public Button? discordButton { get; private set; }

    public virtual void Open(bool animate)
    {
        SceneObject.SetActive(true);
        IsOpen = true;
        SalesScroller?.Init(sortPurchaseList);
        FadeInUI(animate);
    }

    /// <summary>Slides out; an animated close leaves hiding the panel to the window, which fades out with it.</summary>
    public virtual void Close(bool animate)
    {
        FadeOutUI(animate);
        if (!animate)
        {
            SceneObject.SetActive(false);
        }

        IsOpen = false;
    }

    /// <summary>Works the sales list out again and fills the list with it.</summary>
    public void RefreshSales()
    {
        GetSales();
        SalesScroller?.Init(sortPurchaseList);
    }

    public void GetSales()
    {
        if (GameClient.GetManager()?.GetInstanceManager()?.Shop is not { } shop)
        {
            sortPurchaseList.Clear();
            return;
        }

        var prioritised = PurchaseUtils.GetPrioritisedSale();
        var target = prioritised?.TargetPurchase is { } subtype ? shop.GetPurchase(subtype) : null;
        PurchaseUtils.GetSortedPurchaseList(shop, false, prioritised, target, sortPurchaseList);
    }

    public void UpdateEventScroller() => EventScroller?.UpdateCards();

    public void UpdateSalesScroller() => SalesScroller?.UpdateScrollingComponents(sortPurchaseList);

    /// <summary>The daily reward's countdown, or the claim text with the badge once it can be claimed; stops repeating then.</summary>
    public void UpdateRewardTimeText()
    {
        if (Player.GetCurrentPlayer() is not { } player || dailyRewardTimeText == null)
        {
            return;
        }

        if (player.CanOpenDailyRewardPanel())
        {
            CleanUpTimerUpdates();
            dailyRewardTimeText.Text = LanguageContext.GetScriptText(claimNowText, "Claim now!")!;
            if (dailyRewardIndicator != null)
            {
                dailyRewardIndicator.SetValue(1, false);
                dailyRewardIndicator.SceneObject.SetActive(true);
            }

            return;
        }

        long remaining = player.GetNextDailyRewardTime();
        if (remaining < 1)
        {
            CleanUpTimerUpdates();
            if (dailyRewardIndicator != null)
            {
                dailyRewardTimeText.Text = "--";
                dailyRewardIndicator.SceneObject.SetActive(false);
            }

            return;
        }

        if (dailyRewardIndicator != null)
        {
            dailyRewardTimeText.Text = TimeUtils.GetTimeRemainingShort(remaining);
            dailyRewardIndicator.SceneObject.SetActive(false);
        }
    }

    public void CleanUpTimerUpdates()
    {
        CancelInvoke(nameof(UpdateRewardTimeText));
        countdownStopped = true;
    }

    public void EnableBlur(bool animate) => BaseHud.Instance?.panelBackgroundBlur?.Enable(null, false, animate);

    public void DisableBlur(bool animate) => BaseHud.Instance?.panelBackgroundBlur?.Disable(animate);

    protected override void Start()
    {
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            saleEvents = events;
            events.SaleEvent += OnSaleEvent;
        });

        // The list is worked out now as well: waiting for the first sale event left it empty till a sale changed.
        RefreshSales();
    }

    // Each opening looks again, and repeats while the reward is neither claimable nor due.
    protected override void OnEnable()
    {
        countdownStopped = false;
        UpdateRewardTimeText();
        if (!countdownStopped && !IsInvoking(nameof(UpdateRewardTimeText)))
        {
            InvokeRepeating(UpdateRewardTimeText, CountdownSeconds, CountdownSeconds);
        }
    }

    protected override void OnDestroy()
    {
        if (saleEvents != null)
        {
            saleEvents.SaleEvent -= OnSaleEvent;
            saleEvents = null;
        }

        CleanUpTimerUpdates();
        foreach (Button? button in Buttons())
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    private void OnSaleEvent(object? sender, SaleEventArgs e) => RefreshSales();

    private void FadeInUI(bool animate)
    {
        EnableBlur(animate);
        Slide(InformationPanelXPosition - SlideDistance, InformationPanelXPosition, 0f, 1f, animate);
    }

    private void FadeOutUI(bool animate)
    {
        DisableBlur(animate);
        if (animate)
        {
            Slide(InformationPanelXPosition, InformationPanelXPosition - SlideDistance, 1f, 0f, true);
        }
        else
        {
            animatingSequence?.Kill();
            animatingSequence = null;
        }
    }

    private void Slide(float fromX, float toX, float fromAlpha, float toAlpha, bool animate)
    {
        animatingSequence?.Kill();
        animatingSequence = null;
        if (InformationPanelTransform is not { } panel || InformationPanelGroup is not { } group)
        {
            return;
        }

        if (!animate)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { X = toX };
            group.Alpha = toAlpha;
            return;
        }

        panel.AnchoredPosition = panel.AnchoredPosition with { X = fromX };
        group.Alpha = fromAlpha;
        animatingSequence = Tweens.Sequence()
            .Append(panel.MoveAnchored(panel.AnchoredPosition with { X = toX }, animationTime))
            .Join(group.Fade(toAlpha, animationTime));
        animatingSequence.SetLink(SceneObject);
    }

    private IEnumerable<Button?> Buttons() =>
    [
        dailyRewardButton, settingsButton, shopButton, accountButton, supportButton, gameGuidesButton,
        instagramButton, twitterButton, youtubeButton, facebookButton, discordButton,
    ];
}
