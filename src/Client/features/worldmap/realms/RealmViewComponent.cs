/*
 * Fills and runs one row of the realm list. Init is the entry: it stores the realm, then sets the
 * population bars, texts, button state, age and invader part, and last the changes for a
 * relocation target. Later steps override earlier ones and the row's height is saved before it
 * grows, so their order matters. A visit press switches the HUD state and closes the window, while
 * the invader's button opens the return-home window. OnDisable restores the height and stops the
 * timer, which leaves the row ready for another Init.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>
/// One realm of the realm list: its name, population, leader, top alliance and player, age and state, the visit,
/// invade or return button, and for an invader's home realm the time until the invasion ends.
/// </summary>
public sealed partial class RealmViewComponent : Component
{
    public const string MergePendingKey = "region_merge_pending";
    public const string VisitKey = "visit_text";
    public const string ReturnKey = "return_text";
    public const string RegionKey = "region_text";
    public const string InvadeKey = "invade_text";
    public const string HomeRegionKey = "home_region_text";
    public const string ClosedRegionKey = "closed_region";
    public const string PopulationKey = "region_population";
    public const string ContestedKey = "contested_text";
    public const string UnknownKey = "unknown_text";
    public const string GoToKey = "gui_alliance_go_to_button";
    public const string ReturnHomeKey = "return_home_header_text";
    public const string NullRealmWarning = "Realm is null!";
    /// <summary>
    /// Serves both as the number of bars and as the popBars value at which none is lit.
    /// </summary>
    public const int PopulationBarCount = 4;
    /// <summary>
    /// Can add up with TargetExtraHeight: an invader's home row that is also the relocation target
    /// becomes 110 + 100 + 40 = 250 high.
    /// </summary>
    public const float InvaderExtraHeight = 100f;
    public const float TargetExtraHeight = 40f;

    public Image? realmIcon { get; set; }

    public SceneObject? realmMergeGlow { get; set; }

    public Image[] populationBarIcons { get; set; } = [];

    public SceneObject? realmWarIcon { get; set; }

    public SceneObject? stateHolder { get; set; }

    public Label? realmName { get; set; }

    public SceneObject? lockIcon { get; set; }

    public RichLabel? realmState { get; set; }

    public Label? timeTillReturnRvRText { get; set; }

    public SceneObject? realmShuttingDownHolder { get; set; }

    public SceneObject? realmPopulationHolder { get; set; }

    public RichLabel? realmPopulation { get; set; }

    public Label? realmLeader { get; set; }

    public Label? topAlliance { get; set; }

    public Label? topPlayer { get; set; }

    public Label? realmAge { get; set; }

    public SceneObject? currentRegionContainer { get; set; }

    public Button? visitButton { get; set; }

    public Label? visitButtonText { get; set; }

    public SceneObject? bottomDivider { get; set; }

    public LayoutElement? layoutElement { get; set; }

    public SceneObject[] isInvaderSceneNodes { get; set; } = [];

    /// <summary>The button of the invader's nodes that opens the return-home window.</summary>
    public Button? returnHomeButton { get; set; }

    public Label? realmLeaderLabel { get; set; }

    public Label? realmAgeLabel { get; set; }

    public Label? topAllianceLabel { get; set; }

    public Label? topPlayerLabel { get; set; }

    public Realm? realm { get; private set; }

    /// <summary>How many of the four bars stay dark: 0 for a very high population, 4 for a shut-down realm.</summary>
    public int popBars { get; private set; }

    /// <summary>
    /// The height before any Grow, taken by Init and restored by OnDisable.
    /// </summary>
    public float defaultHeightValue { get; private set; }

    /// <summary>The skin the visit button shows (the action skin invades or goes to the relocation target).</summary>
    public ButtonSkinType visitButtonSkin { get; private set; } = InitialSkin;

    private const ButtonSkinType InitialSkin = ButtonSkinType.Primary;

    /// <summary>
    /// The realm is stored first because SetPopulationBarsSprite reads the property rather than a
    /// parameter. The relocation target's changes come last because SetRegionState also writes the
    /// visit button's text and skin.
    /// </summary>
    public void Init(Realm shown, bool isTargetRelocateRealm)
    {
        realm = shown;
        Set(realmName, RealmName(shown));
        if (shown.Shutdown)
        {
            popBars = PopulationBarCount;
            realmMergeGlow?.SetActive(true);
        }
        else
        {
            // A population outside the four named values leaves all bars dark, as for a realm that
            // is shut down.
            popBars = shown.Population switch
            {
                RealmPopulation.Low => 3,
                RealmPopulation.Medium => 2,
                RealmPopulation.High => 1,
                RealmPopulation.VeryHigh => 0,
                _ => PopulationBarCount,
            };
        }

        SetPopulationBarsSprite(popBars);
        SetTexts(shown);
        if (Player.GetCurrentPlayer() is { } player)
        {
            SetRegionState(player, shown);
        }

        // The realm with uid 1 shows no age: caption and value are hidden together, and no age
        // text is set for it.
        realmAgeLabel?.SceneObject.SetActive(shown.UniqueId != 1);
        realmAge?.SceneObject.SetActive(shown.UniqueId != 1);
        if (shown.UniqueId != 1)
        {
            Set(realmAge, RealmUtils.GetAgeTranslatedEntry(shown.Age) ?? RealmUtils.GetAgeLanguageTag(shown.Age));
        }

        // Must come before SetInvader and the target branch, which raise MinHeight; taken later,
        // the grown height would be restored on disable and the row would grow further with each
        // Init.
        defaultHeightValue = layoutElement?.MinHeight ?? 0f;
        SetInvader(Player.GetCurrentPlayer(), shown);
        // Replaces the text and skin chosen by SetRegionState, but not the button's visibility: a
        // button hidden there stays hidden.
        if (isTargetRelocateRealm)
        {
            SetVisitSkin(ButtonSkinType.Action);
            Set(visitButtonText, Zorvikar.Client.Core.Language.LanguageContext.GetGuiLanguageEntry(GoToKey, GoToKey) ?? GoToKey);
            Grow(TargetExtraHeight);
        }
    }

    /// <summary>Lights the first bars in the population's colour; the dark ones are the <paramref name="count"/> last.</summary>
    public void SetPopulationBarsSprite(int count)
    {
        Color lit = realm == null ? DarkBar : ColorUtils.HexToColor(RealmUtils.GetPopulationColor(realm.Population));
        for (int i = 0; i < populationBarIcons.Length; i++)
        {
            // A count of 1 lights bars 0 to 2 and leaves bar 3 dark; a count of 4 lights none.
            // Without a realm both colours are the dark one.
            populationBarIcons[i].Color = i < PopulationBarCount - count ? lit : DarkBar;
        }
    }

    /// <summary>The return-home window for the player's home realm, as a popup.</summary>
    public void OpenReturnHomePanel()
    {
        if (Player.GetCurrentPlayer() is not { } player || WindowFactory.Instance?.GetReturnRegionPanel() is not { } window)
        {
            return;
        }

        // The content gets its home realm before the window is shown.
        window.GetContentPanel<TeleportReturnHomeRealmVsRealm>()?.Init(player.GetHomeRealmUid());
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    /// <summary>A realm decided between assigned realms lists the first three of them instead of its leaders.</summary>
    public void HandleOrlendarUI()
    {
        if (realm is not { } shown || shown.GetAssignedRealms().Count == 0)
        {
            return;
        }

        List<AssignedRealm> assigned = shown.GetAssignedRealms();
        Label?[] labels = [realmLeaderLabel, topAllianceLabel, topPlayerLabel];
        Label?[] values = [realmLeader, topAlliance, topPlayer];
        for (int i = 0; i < labels.Length; i++)
        {
            Set(labels[i], "#" + (i + 1) + ": ");
            // With two assigned realms the third line keeps its "#3: " caption beside an empty
            // value, which clears the earlier text.
            Set(values[i], i < assigned.Count ? Realm.DetermineRealmName(assigned[i].Realm) ?? string.Empty : string.Empty);
        }

        SetPopulation(shown);
    }

    /// <summary>
    /// The listener is added once for the component's life and survives disabling, unlike the
    /// timer, which each Init starts anew.
    /// </summary>
    protected override void Awake() => visitButton?.OnClick.AddListener(OnVisitClick);

    protected override void OnDisable()
    {
        if (layoutElement != null)
        {
            // Undoes every Grow since Init, so a reused row starts from its base height.
            layoutElement.MinHeight = defaultHeightValue;
        }

        realmMergeGlow?.SetActive(false);
        CancelInvoke(nameof(UpdateReturnTimer));
    }

    private static readonly Color DarkBar = new(0.25f, 0.25f, 0.28f, 1f);

    private void SetTexts(Realm shown)
    {
        realmPopulationHolder?.SetActive(!shown.Shutdown);
        realmShuttingDownHolder?.SetActive(shown.Shutdown);
        if (!shown.Shutdown)
        {
            SetPopulation(shown);
        }

        // A missing leader reads as contested, while a missing top alliance or player reads as
        // unknown.
        Set(realmLeader, shown.LeaderMold?.name ?? Text(ContestedKey));
        Set(topAlliance, shown.TopAllianceMold is { } alliance ? "[" + alliance.tag + "] " + alliance.name : Text(UnknownKey));
        Set(topPlayer, shown.TopPlayerMold?.name ?? Text(UnknownKey));
    }

    /// <summary>
    /// Joins the caption with the population's name in its own colour, using the language tag as
    /// the name when there is no translation.
    /// </summary>
    private void SetPopulation(Realm shown)
    {
        string population = RealmUtils.GetPopulationTranslatedEntry(shown.Population) ?? RealmUtils.GetPopulationLanguageTag(shown.Population);
        Set(realmPopulation, Text(PopulationKey) + " " + TextUtils.ColorTag(population, RealmUtils.GetPopulationColor(shown.Population)));
    }

    /// <summary>
    /// Sets the state caption first, then the button by the first case that fits: the player's
    /// present realm, the realm now viewed, or any other realm. The first two return early, so the
    /// war check and the skin apply only to the last.
    /// </summary>
    private void SetRegionState(Player player, Realm shown)
    {
        long uid = shown.UniqueId;
        bool home = RealmUtils.IsHomeRealm(uid);
        // Home is tested before shutdown, so a home realm that is shut down reads as home and
        // shows no lock.
        if (home)
        {
            Set(realmState, TextUtils.ColorTag("(" + Text(HomeRegionKey) + ")", ColorDefines.orangeHex));
        }
        else if (shown.Shutdown)
        {
            Set(realmState, Text(ClosedRegionKey));
        }

        stateHolder?.SetActive(home || shown.Shutdown);
        realmState?.SceneObject.SetActive(home || shown.Shutdown);
        lockIcon?.SetActive(!home && shown.Shutdown);

        bool viewed = CoreWorldMapController.Instance?.GetViewingRealm() == uid;
        if (player.GetRealmUid() == uid)
        {
            bottomDivider?.SetActive(false);
            if (viewed)
            {
                // Marks the realm an invader is staying in, and only while it is the one viewed.
                currentRegionContainer?.SetActive(player.IsInvader() && player.GetRealmUid() != player.GetHomeRealmUid());
            }

            // The return button leads back to the world map, so it shows only while the HUD is in
            // the region view.
            visitButton?.SceneObject.SetActive(CoreHudStateManager.CoreInstance?.GetState() == HudState.RegionView);
            Set(visitButtonText, Text(ReturnKey));
            return;
        }

        currentRegionContainer?.SetActive(false);
        // The player is already looking at this realm, so there is nothing to visit. The divider
        // is left as it was.
        if (viewed)
        {
            visitButton?.SceneObject.SetActive(false);
            return;
        }

        // Invading takes an active realm war, this realm among its realms, and a realm other than
        // home; comparing with true makes a missing war count as no.
        bool invade = SharedPlayerUtils.HasActiveRealmWar(player) && player.RealmWar?.ContainsRealm(uid) == true && !home;
        Set(visitButtonText, Text(invade ? InvadeKey : VisitKey));
        SetVisitSkin(invade ? ButtonSkinType.Action : InitialSkin);
        visitButton?.SceneObject.SetActive(true);
        bottomDivider?.SetActive(!home);
    }

    /// <summary>
    /// Applies to one row only: the home realm of a player who is invading. The nodes are switched
    /// in either case, so a reused row loses them when it no longer qualifies.
    /// </summary>
    private void SetInvader(Player? player, Realm shown)
    {
        bool invaderHome = player != null && player.IsInvader() && shown.UniqueId == player.GetHomeRealmUid();
        foreach (SceneObject node in isInvaderSceneNodes)
        {
            node.SetActive(invaderHome);
        }

        if (!invaderHome)
        {
            return;
        }

        Grow(InvaderExtraHeight);
        // The first tick has no delay, so the text does not stay empty for a second.
        InvokeRepeating(nameof(UpdateReturnTimer), UpdateReturnTimer, 0f, 1f);
    }

    // Once the invasion's end has passed the text is left as it was last set.
    private void UpdateReturnTimer()
    {
        // Without a player the result is negative and the text is left alone.
        long left = (Player.GetCurrentPlayer()?.InvasionReturnTime ?? 0) - TimerManager.GetServerTimeSeconds();
        if (left > 0)
        {
            Set(timeTillReturnRvRText, Clock(left));
        }
    }

    private void Grow(float extra)
    {
        if (layoutElement != null)
        {
            layoutElement.MinHeight += extra;
        }
    }

    /// <summary>
    /// The skin is recorded even when the button has no graphic. Only the face colour changes on
    /// the button itself.
    /// </summary>
    private void SetVisitSkin(ButtonSkinType skin)
    {
        visitButtonSkin = skin;
        if (visitButton?.TargetGraphic is { } face)
        {
            face.Color = UiTheme.Default.ButtonStyle(skin).Face;
        }
    }

    /// <summary>
    /// Without a player or realm the press ends early and the window stays open. Otherwise the
    /// window closes, even when there is no HUD manager to switch the state.
    /// </summary>
    private void OnVisitClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (realm == null)
        {
            LogUtils.LogWarning(NullRealmWarning);
            return;
        }

        if (HudStateManager.Instance is { } states)
        {
            // The player's present realm is reached through the world map; any other realm opens
            // in the region view.
            if (realm.UniqueId == player.GetRealmUid())
            {
                states.SetState(HudState.WorldMap, true);
            }
            else
            {
                (states.GetStateContainer(HudState.RegionView) as RegionViewStateContainer)?.SetRegionViewRealm(realm);
                // Comes after the realm is handed to the state's container, so the view already
                // has its realm when the state changes.
                states.SetState(HudState.RegionView, true);
            }
        }

        ActivityManager.Close(true);
    }
}
