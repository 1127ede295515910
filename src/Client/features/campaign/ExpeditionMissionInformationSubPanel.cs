using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The body of a mission's briefing: the mission's name and the row of the race's five saved squads, the slot in use
/// selected; a tap on a free or saved slot takes its squad.
/// </summary>
public sealed class ExpeditionMissionInformationSubPanel : ZorvikContentSubComponent
{
    private const string ZuvoravPrefix = "zuvorav_";
    public const string loadoutsButtonTranslation = "missions_loadouts_button";
    public const string squadSelectButtonTranslation = "missions_squad_select_button";

    public static readonly Blueprint<ExpeditionMissionInformationSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Information Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = BattleHudParts.Column(rect, "Column", 24f, TextAnchor.UpperCenter, r => r.Stretch(32f, 32f, 32f, 24f));
        Label title = BattleHudParts.Text(column.RectTransform, "Title Text", BattleHudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(title.SceneObject, new System.Numerics.Vector2(900f, 60f));
        HorizontalLayoutGroup squadButtons = BattleHudParts.Row(column.RectTransform, "Squad Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(squadButtons.SceneObject, new System.Numerics.Vector2(900f, 80f));
        FlexibleUIButton loadouts = FlexibleUIButton.Build(new SceneObject("Loadouts Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        FlexibleUIButton squadSelect = FlexibleUIButton.Build(new SceneObject("Squad Select Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        HorizontalLayoutGroup row = BattleHudParts.Row(column.RectTransform, "Loadout Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(row.SceneObject, new System.Numerics.Vector2(900f, 80f));
        ExpeditionMissionInformationSubPanel body = root.AddComponent<ExpeditionMissionInformationSubPanel>();
        body.titleText = title;
        body.loadoutButtonTransform = row.RectTransform;
        body.loadoutsButton = loadouts;
        body.squadSelectButton = squadSelect;
        body.loadoutButtonBlueprint = CarrierBattleLoadoutButton.Blueprint;
        return body;
    });

    private readonly List<CarrierBattleLoadoutButton> buttons = [];

    public TextGraphic? titleText;
    public RectTransform? loadoutButtonTransform;
    public Blueprint<CarrierBattleLoadoutButton>? loadoutButtonBlueprint;
    public FlexibleUIButton? squadSelectButton;
    public FlexibleUIButton? loadoutsButton;

    /// <summary>The briefing on screen, for squad select to hand its squad back to and the popup to reopen it on the same slot.</summary>
    public static ExpeditionMissionInformationSubPanel? Instance { get; private set; }

    public BattleChapter? chapter { get; private set; }

    public int missionIndex { get; private set; }

    public bool isHardMode { get; private set; }

    public int normalChapterIndex { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public int selectedLoadoutIndex { get; private set; }

    public int pellanLoadoutsIndex { get; private set; }

    public int zuvoravLoadoutsIndex { get; private set; }

    public List<Carrier> selectedCarriers { get; private set; } = [];

    public IReadOnlyList<CarrierBattleLoadoutButton> loadoutButtons => buttons;

    private bool isZuvoravChapter => chapter?.Subtype?.StartsWith(ZuvoravPrefix, StringComparison.Ordinal) == true;

    public void Init(IPanelContext? context, BattleChapter chapter, int normalChapterIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        SetContext(context);
        loadoutButtonTransform?.SceneObject.SetActive(false);
        this.chapter = chapter;
        this.normalChapterIndex = normalChapterIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.isHardMode = isHardMode;
        if (titleText != null)
        {
            titleText.Text = chapter.GetChapterMissionName(missionIndex) ?? string.Empty;
        }

        SetSelectedLoadoutIndex(Math.Max(0, loadoutIndex));
        SetSelectedLoadout();
        BuildLoadoutButtons();
    }

    /// <summary>The slot last chosen for the chapter's race.</summary>
    public int GetSelectedIndex() => chapter == null ? selectedLoadoutIndex : isZuvoravChapter ? zuvoravLoadoutsIndex : pellanLoadoutsIndex;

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
        selectedCarriers = [];
        if (CarrierBattleLoadoutButton.GetLoadoutAtIndex(GetSelectedIndex(), isZuvoravChapter) is not { } loadout || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (LoadoutCarrierBattleCarrier saved in loadout.BattleCarriers)
        {
            if (player.GetCarrier(saved.Id) is { } carrier && carrier.Subtype == saved.Subtype)
            {
                selectedCarriers.Add(carrier);
            }
        }
    }

    public void SetSelectedCarriers(int loadoutIndex)
    {
        SetSelectedLoadoutIndex(loadoutIndex);
        if (Instance != null && Instance != this)
        {
            Instance.SetSelectedLoadoutIndex(loadoutIndex);
        }

        SetSelectedLoadout();
        UpdateLoadoutButtons();
        SceneObject.SetActive(true);
    }

    /// <summary>Squad select, for the mission, on the slot in use, with the squad shown here.</summary>
    public void OnSquadSelectClick()
    {
        SoundManager.Instance?.PlayButtonPrimary();
        ZorvikWindow? window = WindowFactory.Instance?.GetMinigameSquadSelectWindow();
        if (chapter == null || window == null || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as SquadSelectPanel)?.Init(selectedCarriers, chapter, chapterVisualIndex, missionIndex, GetSelectedIndex());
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

    public void UpdateLoadoutButtons()
    {
        foreach (CarrierBattleLoadoutButton button in buttons)
        {
            button.SetSelected(button.GetIndex() == selectedLoadoutIndex);
            int index = button.GetIndex();
            button.flexibleUIButton?.Button?.OnClick.RemoveAllListeners();
            button.flexibleUIButton?.Button?.OnClick.AddListener(() => OnLoadoutClick(index));
        }
    }

    /// <summary>A slot is open when a saved squad of the race carries its index, even an empty one.</summary>
    public bool IsLocked(int index)
    {
        Player? player = Player.GetCurrentPlayer();
        if (!LoadoutManager.Instance.IsLoaded(player, false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        return LoadoutManager.Instance.GetLoadouts(player) is not { } saved
            || !saved.OfType<CarrierBattleLoadout>().Any(l => l.Index == index && (isZuvoravChapter ? l is ZuvoravCarrierBattleLoadout : l is HumanCarrierBattleLoadout));
    }

    protected override void Awake() => Instance = this;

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
        if (Instance == this)
        {
            Instance = null;
        }
    }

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
        SoundManager.Instance?.PlayButtonPrimary();
        SetSelectedCarriers(index);
    }

    private void BuildLoadoutButtons()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            Destroy(buttons[i].SceneObject);
        }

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

        UpdateLoadoutButtons();
    }
}
