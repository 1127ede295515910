/*
 * Holds the state of a mission's briefing and keeps its squad, saved slots, prediction and buttons
 * in step. Init is called for each mission shown: it stores the mission, picks the slot, loads
 * that slot's squad and then builds what depends on it. Choosing another slot runs through
 * SetSelectedCarriers, which reloads the squad and refreshes the same views without rebuilding
 * them. Awake subscribes to currency and chapter events that restyle the buttons, and OnDestroy
 * undoes this, while the two squad buttons are wired and unwired with enabling and disabling.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign.Briefing;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The body of a mission's briefing: the mission's name and the chapter's description, the squad chosen for it, the
/// race's five saved squads, the difficulty prediction, the start and auto-complete buttons, and the tabs of the
/// mission's rewards and opponents.
/// </summary>
public sealed partial class ExpeditionMissionInformationSubPanel : ZorvikContentSubComponent
{
    /// <summary>
    /// The start of a chapter's Subtype that decides which race's slots and saved squads are used.
    /// </summary>
    private const string ZuvoravPrefix = "zuvorav_";
    public const string loadoutsButtonTranslation = "missions_loadouts_button";
    public const string squadSelectButtonTranslation = "missions_squad_select_button";

    /// <summary>
    /// Rebuilt by each Init, whereas the squad icons below are kept as long as the number of places
    /// stays the same.
    /// </summary>
    private readonly List<CarrierBattleLoadoutButton> buttons = [];
    private readonly List<RosterSelectCarrierIconComponent> rosterIcons = [];
    /// <summary>
    /// At most one of these two is set, depending on which source Awake found. They are kept so
    /// that OnDestroy unsubscribes from the same object, whoever the current player is by then.
    /// </summary>
    private CurrencySetEventBuffer? subscribedBuffer;
    private CurrencySet? subscribedSet;

    /// <summary>
    /// Filled by the blueprint while it builds the panel, before Init is called.
    /// </summary>
    public TextGraphic? descriptionText;
    public RectTransform? squadRowTransform;
    public Blueprint<RosterSelectCarrierIconComponent>? rosterIconBlueprint;
    public MissionInfoPredictionComponent? predictionComponent;
    public MissionBriefingTabsComponent? tabsComponent;
    public RectTransform? loadoutButtonTransform;
    public Blueprint<CarrierBattleLoadoutButton>? loadoutButtonBlueprint;
    public FlexibleUIButton? squadSelectButton;
    public FlexibleUIButton? loadoutsButton;

    /// <summary>The briefing on screen, for squad select to hand its squad back to and the popup to reopen it on the same slot.</summary>
    public static ExpeditionMissionInformationSubPanel? Instance { get => instance.Value; private set => instance.Value = value; }

    private static readonly ContextLocal<ExpeditionMissionInformationSubPanel?> instance = new();

    public BattleChapter? chapter { get; private set; }

    public int missionIndex { get; private set; }

    public bool isHardMode { get; private set; }

    public int normalChapterIndex { get; private set; }

    public int chapterVisualIndex { get; private set; }

    /// <summary>
    /// The slot in use. Each race also remembers its own in the two indices below, and
    /// SetSelectedLoadoutIndex keeps the matching one equal to this.
    /// </summary>
    public int selectedLoadoutIndex { get; private set; }

    public int pellanLoadoutsIndex { get; private set; }

    public int zuvoravLoadoutsIndex { get; private set; }

    /// <summary>
    /// Replaced by a new list at each load and not emptied, so a list already handed to squad
    /// select or the battle is not altered by a later change of slot.
    /// </summary>
    public List<Carrier> selectedCarriers { get; private set; } = [];

    public IReadOnlyList<CarrierBattleLoadoutButton> loadoutButtons => buttons;

    public IReadOnlyList<RosterSelectCarrierIconComponent> rosterIconComponents => rosterIcons;

    /// <summary>
    /// Case matters: "zuvorav_1" counts, "Zuvorav_1" does not. A missing chapter or Subtype gives
    /// false and so falls to the other race.
    /// </summary>
    private bool isZuvoravChapter => chapter?.Subtype?.StartsWith(ZuvoravPrefix, StringComparison.Ordinal) == true;

    /// <summary>The mission's name, for the window's header to show.</summary>
    public string MissionName =>
        (mission is { } shown ? LanguageContext.GetServerLanguageEntry(shown.Name) : null) ?? chapter?.GetChapterMissionName(missionIndex) ?? string.Empty;

    /// <summary>
    /// The order is binding: the chapter must be stored before the slot is set, because it decides
    /// the race; the slot must be set before the squad is loaded; and the squad must be loaded
    /// before buttons, icons and prediction read it.
    /// </summary>
    public void Init(IPanelContext? context, BattleChapter chapter, int normalChapterIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        SetContext(context);
        // Each briefing opens with the row of saved squads folded away; OnLoadoutsClick unfolds
        // it.
        loadoutButtonTransform?.SceneObject.SetActive(false);
        this.chapter = chapter;
        this.normalChapterIndex = normalChapterIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.isHardMode = isHardMode;
        // A negative index falls back to the first slot, so -1 becomes 0.
        SetSelectedLoadoutIndex(Math.Max(0, loadoutIndex));
        SetSelectedLoadout();
        // The description is found by the chapter's Subtype, so all missions of a chapter share
        // it.
        if (descriptionText != null && MoldManager.GetClient()?.GetMold<BattleChapterClient>(chapter.Subtype) is { } document)
        {
            descriptionText.Text = document.GetDescription() ?? string.Empty;
        }

        // BuildSquadRow styles the buttons again at its end, but it returns early when the icon
        // blueprint or the row is missing; this call covers that case.
        UpdateButtons();
        BuildLoadoutButtons();
        BuildSquadRow();
        if (mission is { } briefed)
        {
            predictionComponent?.UpdatePrediction(selectedCarriers, briefed);
            tabsComponent?.Init(Context, briefed);
        }

        SceneObject.SetActive(true);
    }

    /// <summary>The slot last chosen for the chapter's race.</summary>
    public int GetSelectedIndex() => chapter == null ? selectedLoadoutIndex : isZuvoravChapter ? zuvoravLoadoutsIndex : pellanLoadoutsIndex;

    /// <summary>
    /// Choosing slot 2 in a chapter with the zuvorav_ prefix sets zuvoravLoadoutsIndex and
    /// selectedLoadoutIndex to 2 and leaves pellanLoadoutsIndex alone. Without a chapter only
    /// selectedLoadoutIndex changes.
    /// </summary>
    public void SetSelectedLoadoutIndex(int loadoutIndex)
    {
        if (chapter != null)
        {
            if (isZuvoravChapter)
            {
                zuvoravLoadoutsIndex = loadoutIndex;
            }
            else
            {
                pellanLoadoutsIndex = loadoutIndex;
            }
        }

        selectedLoadoutIndex = loadoutIndex;
    }

    /// <summary>The squad of the selected slot: each saved carrier the player still has, as saved; others are left out.</summary>
    public void SetSelectedLoadout()
    {
        // Emptied before the lookup, so a slot without a saved squad gives an empty squad and not
        // the previous slot's; the start button then leads to squad select.
        selectedCarriers = [];
        if (CarrierBattleLoadoutButton.GetLoadoutAtIndex(GetSelectedIndex(), isZuvoravChapter) is not { } loadout || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (LoadoutCarrierBattleCarrier saved in loadout.BattleCarriers)
        {
            // Id and Subtype must both match. Gaps close up: if A, B and C were saved and B is
            // gone, A and C take the first two places.
            if (player.GetCarrier(saved.Id) is { } carrier && carrier.Subtype == saved.Subtype)
            {
                selectedCarriers.Add(carrier);
            }
        }

    }

    /// <summary>
    /// Switches the briefing to another slot. The squad is reloaded before the icons, buttons and
    /// prediction are refreshed, since all three read it.
    /// </summary>
    public void SetSelectedCarriers(int loadoutIndex)
    {
        SetSelectedLoadoutIndex(loadoutIndex);
        // When another briefing is the one on screen, it is told the slot number but does not
        // reload its squad here.
        if (Instance != null && Instance != this)
        {
            Instance.SetSelectedLoadoutIndex(loadoutIndex);
        }

        SetSelectedLoadout();
        UpdateLoadoutButtons();
        // The places belong to the mission and not to the slot, so the icons are filled again
        // without rebuilding the row.
        ShowSquadIcons();
        UpdateButtons();
        if (mission is { } shown)
        {
            predictionComponent?.UpdatePrediction(selectedCarriers, shown);
        }

        SceneObject.SetActive(true);
    }

    /// <summary>A squad icon's tap opens squad select; an empty icon does nothing.</summary>
    public void OnIconClick(RosterSelectCarrierIconComponent? component)
    {
        if (component?.model != null)
        {
            OpenSquadSelect();
        }
    }

    /// <summary>Squad select, for the mission, on the slot in use, with the squad shown here.</summary>
    public void OnSquadSelectClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        OpenSquadSelect();
    }

    /// <summary>
    /// Reached from a filled icon without a sound and from the squad select button or an empty
    /// place with one.
    /// </summary>
    private void OpenSquadSelect()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetMinigameSquadSelectWindow();
        // If the window is already the active panel, it is left alone, so its content is not
        // initialised a second time.
        if (chapter == null || window == null || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as SquadSelectPanel)?.Init(selectedCarriers, chapter, chapterVisualIndex, missionIndex, GetSelectedIndex());
        // Shown only after its content has received the squad, the mission and the slot.
        ActivityManager.Show(window, false);
    }

    /// <summary>Shows the row of saved squads when hidden, hides it when shown.</summary>
    public void OnLoadoutsClick()
    {
        if (loadoutButtonTransform != null)
        {
            loadoutButtonTransform.SceneObject.SetActive(!loadoutButtonTransform.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Marks the slot in use and attaches the clicks. It runs again at each change of slot, so old
    /// listeners are removed first to keep one handler per button.
    /// </summary>
    public void UpdateLoadoutButtons()
    {
        foreach (CarrierBattleLoadoutButton button in buttons)
        {
            button.SetSelected(button.GetIndex() == selectedLoadoutIndex);
            // Read into a local so that the handler keeps this button's own slot number.
            int index = button.GetIndex();
            button.flexibleUIButton?.Button?.OnClick.RemoveAllListeners();
            button.flexibleUIButton?.Button?.OnClick.AddListener(() => OnLoadoutClick(index));
        }
    }

    /// <summary>A slot is open when a saved squad of the race carries its index, even an empty one.</summary>
    public bool IsLocked(int index)
    {
        // The loadouts are loaded on demand if the manager does not have them for this player yet.
        Player? player = Player.GetCurrentPlayer();
        if (!LoadoutManager.Instance.IsLoaded(player, false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        // No list at all means locked. If the race has squads saved with Index 0 and 1, slot 1 is
        // open and slot 2 locked, and a squad of the other race with Index 2 does not open it.
        return LoadoutManager.Instance.GetLoadouts(player) is not { } saved
            || !saved.OfType<CarrierBattleLoadout>().Any(l => l.Index == index && (isZuvoravChapter ? l is ZuvoravCarrierBattleLoadout : l is HumanCarrierBattleLoadout));
    }

    // A new briefing is the one on screen; it follows the player's stamina and the missions' daily resets.
    protected override void Awake()
    {
        Instance = this;
        if (Player.GetCurrentPlayer() is { } player)
        {
            // The buffered source is preferred, and the set itself is used only when there is no
            // buffer. Listening to one of them avoids handling the same change twice.
            if (player.CurrencySet.GetEventBuffer() is { } buffer)
            {
                subscribedBuffer = buffer;
                buffer.CurrencyChanged += CurrencyChangedBuffered;
            }
            else
            {
                subscribedSet = player.CurrencySet;
                subscribedSet.CurrencyChanged += CurrencyChangedImmediate;
            }
        }

        // Subscribed even without a player; this event brings the start button back after a daily
        // reset.
        PlayerEvents.HandlePlayerEvents(events => events.BattleChapterEvent += OnBattleChapterEvent);
    }

    /// <summary>
    /// Stamina decides between starting and buying more, so other currencies are ignored, as is a
    /// change that arrives after the panel is destroyed.
    /// </summary>
    public void CurrencyChangedBuffered(object? sender, CurrencyChangeBufferedEventArgs e)
    {
        if (!IsDestroyed && e.subtype == CurrencyTypeConverter.Get(CurrencyType.Stamina))
        {
            UpdateButtons();
        }
    }

    /// <summary>
    /// A null sender does not say which currency changed, so the buttons are refreshed to be sure;
    /// a named currency counts only if it is stamina.
    /// </summary>
    public void CurrencyChangedImmediate(object? sender, ValueChangeEventArgs e)
    {
        if (sender is null || (sender is Currency currency && currency.Subtype == CurrencyTypeConverter.Get(CurrencyType.Stamina)))
        {
            UpdateButtons();
        }
    }

    /// <summary>
    /// Does not ask which mission was reset: UpdateButtons reads the shown mission's state, so a
    /// reset of another one changes nothing here. For the shown one it replaces the disabled state
    /// left by OnResetDailyLimitClick.
    /// </summary>
    public void OnBattleChapterEvent(object? sender, BattleChapterEventArgs e)
    {
        if (e.EventType == BattleChapterEventType.MissionDailyLimitReset && e is BattleChapterMissionResetDailyLimitEventArgs)
        {
            UpdateButtons();
        }
    }

    /// <summary>
    /// Wired at each enabling because OnDisable removes the listeners. The event subscriptions last
    /// from Awake to OnDestroy instead, so a hidden briefing still follows changes.
    /// </summary>
    protected override void OnEnable()
    {
        Wire(squadSelectButton, squadSelectButtonTranslation, "Squad Select", OnSquadSelectClick);
        Wire(loadoutsButton, loadoutsButtonTranslation, "Loadouts", OnLoadoutsClick);
    }

    protected override void OnDisable()
    {
        squadSelectButton?.Button?.OnClick.RemoveAllListeners();
        loadoutsButton?.Button?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy()
    {
        // A newer briefing may have taken Instance over in its own Awake, and clearing it then
        // would lose the one on screen.
        if (Instance == this)
        {
            Instance = null;
        }

        // Without this the player's currencies would keep calling into a destroyed panel.
        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged -= CurrencyChangedBuffered;
        }

        if (subscribedSet != null)
        {
            subscribedSet.CurrencyChanged -= CurrencyChangedImmediate;
        }

        PlayerEvents.HandlePlayerEvents(events => events.BattleChapterEvent -= OnBattleChapterEvent);
    }

    /// <summary>One icon per place of the mission with a divider between; rebuilt only when the mission's places change.</summary>
    private void BuildSquadRow()
    {
        // No mission means 0 places, which clears the row.
        int places = mission?.MaximumCarriers ?? 0;
        if (rosterIconBlueprint == null || squadRowTransform == null)
        {
            LogUtils.LogWarning("Roster Select carrier icon asset reference is null or invalid for Expedition Mission Info panel!");
            return;
        }

        if (rosterIcons.Count != places)
        {
            // Walks a copied list, because destroying children while walking the live collection
            // could disturb it. The dividers are children too and go with the icons.
            foreach (SceneObject child in squadRowTransform.SceneObject.Children.Reverse().ToList())
            {
                Destroy(child);
            }

            rosterIcons.Clear();
            for (var place = 0; place < places; place++)
            {
                RosterSelectCarrierIconComponent icon = rosterIconBlueprint.Instantiate(squadRowTransform.SceneObject);
                icon.SceneObject.SetActive(true);
                // An empty place has a button of its own that opens squad select, while the other
                // goes through OnIconClick, which needs a carrier.
                icon.emptyIconButton?.OnClick.AddListener(OnSquadSelectClick);
                icon.selectButton?.OnClick.AddListener(() => OnIconClick(icon));
                rosterIcons.Add(icon);
                // No divider follows the last icon: 5 places give 5 icons and 4 dividers.
                if (place < places - 1)
                {
                    HudParts.Box(squadRowTransform, "Selected Squad Divider", new System.Numerics.Vector2(4f, RosterSelectCarrierIconComponent.Size.Y * 0.6f), ColorDefines.tertiary80Colour with { A = 0.5f });
                }
            }
        }

        // Done even when the row was kept, since the squad may differ although the number of
        // places is the same.
        ShowSquadIcons();
        UpdateButtons();
    }

    // A squad too large for the mission shows as no squad at all.
    private void ShowSquadIcons()
    {
        // The second check covers a row with fewer icons than the squad has carriers, so no squad
        // is shown cut short.
        bool shown = squadValid && selectedCarriers.Count <= rosterIcons.Count;
        for (var i = 0; i < rosterIcons.Count; i++)
        {
            // With 5 places and 3 carriers, icons 0 to 2 get a carrier and icons 3 and 4 get null,
            // which shows them as empty.
            ICarrierElementModel? model = shown && i < selectedCarriers.Count ? new CarrierElementModel(selectedCarriers[i]) : null;
            rosterIcons[i].Init(Context, model, i, true);
        }
    }

    /// <summary>
    /// A button without its inner Button gets neither text nor handler. Removing listeners first
    /// means that wiring again does not double the click.
    /// </summary>
    private static void Wire(FlexibleUIButton? button, string key, string fallback, Action onClick)
    {
        if (button?.Button is not { } face)
        {
            return;
        }

        button.labelText?.Text = LanguageContext.GetScriptText(key, fallback) ?? fallback;
        face.OnClick.RemoveAllListeners();
        face.OnClick.AddListener(onClick);
    }

    private void OnLoadoutClick(int index)
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        SetSelectedCarriers(index);
    }

    /// <summary>
    /// Rebuilt for each Init, because the race and the locked slots can differ from the briefing
    /// before.
    /// </summary>
    private void BuildLoadoutButtons()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            Destroy(buttons[i].SceneObject);
        }

        // Cleared before the early return, so the list does not keep buttons that have just been
        // destroyed.
        buttons.Clear();
        if (loadoutButtonBlueprint == null || loadoutButtonTransform == null)
        {
            return;
        }

        for (var index = 0; index < CarrierBattleLoadoutButton.SlotCount; index++)
        {
            CarrierBattleLoadoutButton button = loadoutButtonBlueprint.Instantiate(loadoutButtonTransform.SceneObject);
            button.SceneObject.SetActive(true);
            button.Init(index, IsLocked(index), isZuvoravChapter);
            buttons.Add(button);
        }

        // The new buttons have neither a mark nor a click handler from this panel until this call.
        UpdateLoadoutButtons();
    }
}
