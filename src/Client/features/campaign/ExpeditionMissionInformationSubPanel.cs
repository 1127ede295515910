using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign.Loadouts;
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

    public static readonly Blueprint<ExpeditionMissionInformationSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Information Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = BattleHudParts.Column(rect, "Column", 24f, TextAnchor.UpperCenter, r => r.Stretch(32f, 32f, 32f, 24f));
        Label title = BattleHudParts.Text(column.RectTransform, "Title Text", BattleHudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(title.SceneObject, new System.Numerics.Vector2(900f, 60f));
        HorizontalLayoutGroup row = BattleHudParts.Row(column.RectTransform, "Loadout Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(row.SceneObject, new System.Numerics.Vector2(900f, 80f));
        ExpeditionMissionInformationSubPanel body = root.AddComponent<ExpeditionMissionInformationSubPanel>();
        body.titleText = title;
        body.loadoutButtonTransform = row.RectTransform;
        body.loadoutButtonBlueprint = CarrierBattleLoadoutButton.Blueprint;
        return body;
    });

    private readonly List<CarrierBattleLoadoutButton> buttons = [];

    public TextGraphic? titleText;
    public RectTransform? loadoutButtonTransform;
    public Blueprint<CarrierBattleLoadoutButton>? loadoutButtonBlueprint;

    public BattleChapter? chapter { get; private set; }

    public int missionIndex { get; private set; }

    public bool isHardMode { get; private set; }

    public int selectedLoadoutIndex { get; private set; }

    public int pellanLoadoutsIndex { get; private set; }

    public int zuvoravLoadoutsIndex { get; private set; }

    public List<Carrier> selectedCarriers { get; private set; } = [];

    public IReadOnlyList<CarrierBattleLoadoutButton> loadoutButtons => buttons;

    private bool isZuvoravChapter => chapter?.Subtype?.StartsWith(ZuvoravPrefix, StringComparison.Ordinal) == true;

    public void Init(IPanelContext? context, BattleChapter chapter, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        SetContext(context);
        this.chapter = chapter;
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
        SetSelectedLoadout();
        UpdateLoadoutButtons();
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
