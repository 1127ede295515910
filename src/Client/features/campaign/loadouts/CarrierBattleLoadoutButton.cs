using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Loadouts;

/// <summary>
/// One of the five saved-squad slots of a carrier battle, for the squads of one race: its number when it holds a
/// usable squad, "+" when free, styled by whether it is the selected slot.
/// </summary>
public sealed class CarrierBattleLoadoutButton : AbstractLoadoutListButton
{
    public const int SlotCount = 5;

    public static readonly Blueprint<CarrierBattleLoadoutButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Battle Loadout Button", root =>
    {
        FlexibleUIButton face = FlexibleUIButton.Build(root, ButtonSkinType.Locked, ButtonScaleType.Small, UiTheme.Default);
        // Restyled by the selection at its small scale, which the skin it starts with carries.
        face.Configure(GlobalButtonSkinResourceManager.Instance?.GetButtonSkin(ButtonSkinType.Locked, ButtonScaleType.Small));
        root.EnsureRectTransform().WithSize(UiTheme.SmallSquareSize);
        CarrierBattleLoadoutButton button = root.AddComponent<CarrierBattleLoadoutButton>();
        button.flexibleUIButton = face;
        button.presetButtonText = face.labelText;
        button.presetButtonText!.Text = FreeSlotText;
        return button;
    }, size: new Vector2(UiTheme.SmallSquareSize.X, UiTheme.SmallSquareSize.Y));

    private List<CarrierBattleLoadout> loadouts = [];

    public bool isZuvoravChapter { get; private set; }

    public void Init(int number, bool locked, bool zuvoravChapter)
    {
        isZuvoravChapter = zuvoravChapter;
        Init(number, locked);
    }

    public override void Init(int number, bool locked)
    {
        index = number;
        isLocked = locked;
        EnsureLoaded();
        loadouts = UpdateLoadoutList(isZuvoravChapter);
        if (!locked)
        {
            SetStyle(LoadoutInUse(number, loadouts));
            return;
        }

        SetLabel(FreeSlotText);
        if (flexibleUIButton?.Button is { } button)
        {
            button.Interactable = false;
        }
    }

    public override void SetStyle(bool inUse)
    {
        isInUse = inUse;
        if (inUse && GetLoadoutAtIndex(index, isZuvoravChapter) != null)
        {
            SetLabel((index + 1).ToString());
            isLocked = false;
        }
        else if (inUse || !isLocked)
        {
            SetLabel(FreeSlotText);
        }
    }

    public override void SetSelected(bool selected)
    {
        loadouts = UpdateLoadoutList(isZuvoravChapter);
        bool inUse = LoadoutInUse(index, loadouts);
        SetStyle(inUse);
        (ButtonSkinType skin, ButtonType type) = (selected && !isLocked) ? (ButtonSkinType.Action, ButtonType.Default)
            : (!selected && inUse && !isLocked) ? (ButtonSkinType.Secondary, ButtonType.Default)
            : (isLocked || inUse) ? (ButtonSkinType.Locked, ButtonType.Disabled)
            : (ButtonSkinType.Locked, ButtonType.Default);
        flexibleUIButton?.SetSkin(skin, type, ButtonScaleType.None, false);
    }

    /// <summary>The current player's saved squads of the race, in stored order.</summary>
    public static List<CarrierBattleLoadout> UpdateLoadoutList(bool isZuvoravChapter) =>
        [.. (LoadoutManager.Instance.GetLoadouts(Player.GetCurrentPlayer()) ?? [])
            .OfType<CarrierBattleLoadout>()
            .Where(loadout => isZuvoravChapter ? loadout is ZuvoravCarrierBattleLoadout : loadout is HumanCarrierBattleLoadout)];

    /// <summary>Whether the first squad of that slot is usable; a slot without one is free.</summary>
    public static bool LoadoutInUse(int index, List<CarrierBattleLoadout> loadouts) => loadouts.Find(l => l.Index == index) is { } found && found.IsValid();

    public static CarrierBattleLoadout? GetLoadoutAtIndex(int index, bool isZuvoravChapter)
    {
        EnsureLoaded();
        return UpdateLoadoutList(isZuvoravChapter).Find(loadout => loadout.Index == index);
    }

    // The first button of a screen, or its first look-up, reads the file at once rather than waiting for it.
    private static void EnsureLoaded()
    {
        if (!LoadoutManager.Instance.IsLoaded(Player.GetCurrentPlayer(), false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }
    }
}
