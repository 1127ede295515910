/*
 * Shows whether the home city is shielded, with a countdown, and lists shield items to buy and
 * use. The blueprint builds the widgets with their changing parts empty; Init then finds the
 * player's city, sets the shield state and fills the list. Until a city is found, the refresh and
 * the tick do nothing. SetShieldUI switches between the shielded and unshielded looks, and is
 * reached from Init, OnEnable, a refresh, a buff event or the tick that finds the time run out.
 * The countdown and the event subscription last only while the component is enabled.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The window that adds shield time to the home city: whether the shield is up, the time it has left counted down
/// every second, and a row for every shield item that premium currency buys.
/// </summary>
public class AddShieldTimePanel : ZorvikContentPanel, IReadiedContent
{
    public const string ContentKey = "AddShieldTimePanel";
    public const string TitleKey = "add_shield_time";
    public const string TimeRemainingKey = "time_remaining_x";

    public static readonly Blueprint<AddShieldTimePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        AddShieldTimePanel panel = root.AddComponent<AddShieldTimePanel>();
        panel.shieldStatus = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Shield Status");
        RectTransform timer = WindowParts.Row("Timer Box", rect, 8f);
        panel.timerBox = timer.SceneObject;
        panel.timeRemainingText = WindowParts.RichMessage(timer, string.Empty, TextAnchor.MiddleCenter, "Time Remaining");
        // Its text is set once here, so only the scene object is kept, for SetShieldUI to show
        // while there is no shield.
        panel.preventAttackText = WindowParts.Message(rect, Text(CombatReportShieldElement.prevent_attack_text), TextAnchor.MiddleCenter).SceneObject;
        ScrollRect scroll = StoreTile.ScrolledColumn(rect, "Shield Items");
        // Lets the list take the height that the status lines above it leave over.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.spawnTransform = scroll.Content;
        return panel;
    });

    private readonly List<ShieldTimeRow> components = [];
    /// <summary>
    /// The object subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same one
    /// even if the session has since changed its events.
    /// </summary>
    private PlayerEvents? listenedEvents;

    /// <summary>How many times the window was bound to the player's city.</summary>
    public int initCount { get; private set; }

    public RichLabel? shieldStatus { get; private set; }

    public RichLabel? timeRemainingText { get; private set; }

    public SceneObject? preventAttackText { get; private set; }

    public SceneObject? timerBox { get; private set; }

    public RectTransform? spawnTransform { get; private set; }

    public Player? player { get; private set; }

    public Data.Model.Cities.City? city { get; private set; }

    /// <summary>The rows of the shield items, in document order.</summary>
    public IReadOnlyList<ShieldTimeRow> itemComponents => components;

    /// <summary>Whether the countdown repeats.</summary>
    public bool IsCounting => IsInvoking(nameof(UpdateTimer));

    /// <summary>Binds the window to the current player's home city and shows its shield and the shield items; nothing without either.</summary>
    public virtual void Init()
    {
        // Counted before the checks, so a call that finds no player or city raises it too.
        initCount++;
        player = Player.GetCurrentPlayer();
        city = player?.GetHomeCity();
        if (player == null || city == null)
        {
            return;
        }

        SetShieldUI(city.HasShield());
        SpawnComponents();
    }

    public override void SetHeader()
    {
        // Asked for with no fallback: when the language has no title, the header is left as it was
        // instead of showing the key.
        if (LanguageContext.GetScriptText(TitleKey, null) is { Length: > 0 } title)
        {
            zorvikWindow?.SetHeaderText(title, false);
        }
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        // Only the shield state is read again; the item rows stay as Init made them.
        if (city != null)
        {
            SetShieldUI(city.HasShield());
        }
    }

    /// <summary>The time left while the shield runs; once it has run out, the unshielded state and no more ticks.</summary>
    public void UpdateTimer()
    {
        if (city == null)
        {
            return;
        }

        // An expiry below 1 counts as no shield. The last second still counts as shielded: with an
        // expiry of 1000, the tick at server time 1000 shows the time left and the one at 1001
        // ends the countdown.
        if (city.ShieldExpireTime < 1 || city.ShieldExpireTime < TimerManager.GetServerTimeSeconds())
        {
            // Cancelled here because SetShieldUI(false) hides the timer but does not stop the
            // repeating call.
            CancelInvoke(nameof(UpdateTimer));
            SetShieldUI(false);
            return;
        }

        if (timeRemainingText != null)
        {
            // The time text is made for the label's own font size, cut to a whole number, then put
            // into the translated line.
            string remaining = CombatReportShieldElement.GetShieldTimeRemainingText(city, (int)timeRemainingText.FontSize);
            timeRemainingText.Text = StringUtils.SafeFormat(Text(TimeRemainingKey), remaining);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.CityBuffEvent += OnCityBuffEvent;
        if (city != null)
        {
            // Starts again the countdown that OnDisable cancelled, and picks up a shield gained or
            // lost while no events were heard.
            SetShieldUI(city.HasShield());
        }
    }

    protected override void OnDisable()
    {
        listenedEvents?.CityBuffEvent -= OnCityBuffEvent;
        listenedEvents = null;
        CancelInvoke(nameof(UpdateTimer));
        base.OnDisable();
    }

    /// <summary>
    /// Sets the status line and shows either the timer or the attack warning, never both. It can
    /// start the countdown but not stop it, so callers that end the shield cancel the tick first.
    /// </summary>
    private void SetShieldUI(bool shielded)
    {
        if (shieldStatus != null)
        {
            shieldStatus.Text = ShieldStatusText(shielded);
        }

        timerBox?.SetActive(shielded);
        preventAttackText?.SetActive(!shielded);
        // Timed calls run only on an enabled component; the window starts the countdown again when it is shown.
        if (shielded && IsActiveAndEnabled && !IsCounting)
        {
            // The first tick comes without delay, so the time left is filled in at once, then one
            // follows each second. The IsCounting check keeps repeated calls from stacking a
            // second countdown.
            InvokeRepeating(nameof(UpdateTimer), UpdateTimer, 0f, 1f);
        }
    }

    private void SpawnComponents()
    {
        // Removes the rows of an earlier Init, so that binding again does not list each item
        // twice; rows already destroyed are passed over.
        foreach (ShieldTimeRow row in components)
        {
            if (EngineObject.IsAlive(row))
            {
                row.SceneObject.SetActive(false);
                EngineObject.Destroy(row.SceneObject);
            }
        }

        // Emptied before the check below, so no destroyed row stays in itemComponents even when
        // there is nowhere to put new ones.
        components.Clear();
        if (spawnTransform == null)
        {
            return;
        }

        foreach (ItemMold mold in ItemUtils.GetAllItemsInCategory(ShopCategoryType.Shields))
        {
            // Leaves out items that the premium currency can't buy and those whose subtype gives
            // no item.
            if (!mold.CanPurchaseWith(CurrencyType.VuveRazevidi) || Item.CreateItem(mold.subtype) is not { } item)
            {
                continue;
            }

            ShieldTimeRow row = ShieldTimeRow.Blueprint.Instantiate(spawnTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, item, CurrencyType.VuveRazevidi, StoreComponentType.BuyAndUse);
            components.Add(row);
        }
    }

    private void OnCityBuffEvent(object? sender, CityBuffEventArgs args)
    {
        // Other buffs don't touch this window, and a destroyed window must not reach for its
        // widgets.
        if (IsDestroyed || args.buffType != CityBuffType.Shield)
        {
            return;
        }

        switch (args.eventType)
        {
            case CityBuffEventType.Remove:
                CancelInvoke(nameof(UpdateTimer));
                SetShieldUI(false);
                break;
            case CityBuffEventType.Add:
                // If the countdown already runs it goes on, and its next tick reads the city's
                // expiry time afresh.
                SetShieldUI(true);
                break;
        }
    }

    // The combat report's shield line: "shield_text", then the state in bold and in its colour.
    private static string ShieldStatusText(bool shielded) => shielded
        ? Text(CombatReportShieldElement.shield_text) + "<color=#43F4EC><b>" + Text(CombatReportShieldElement.shield_active) + "</b></color>"
        : Text(CombatReportShieldElement.shield_text) + "<color=#70969F><b>" + Text(CombatReportShieldElement.offline_text) + "</b></color>";

    /// <summary>
    /// Falls back to the key, so a missing translation shows as the key and not as a blank.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
