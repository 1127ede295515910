/*
 * Keeps a loadout bar's slot buttons in the order AddButton received them, and on enabling asks
 * for the current player's loadouts unless they are loaded. LoadoutStripPanel fills it, and
 * removes the old click listeners through it before binding each slot again.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>The buttons of a loadout bar in slot order: the button at position i is slot i.</summary>
public sealed class LoadoutContainer : Component
{
    public FlexibleUIButton? saveButton;

    public List<GenericLoadoutButton>? loadoutButtons;

    public int SelectedIndex { get; private set; } = -1;

    public void AddButton(GenericLoadoutButton button) => (loadoutButtons ??= []).Add(button);

    /// <summary>
    /// Slots without an inner button are skipped, and a missing list counts as empty.
    /// </summary>
    public void RemoveButtonListeners()
    {
        foreach (GenericLoadoutButton button in loadoutButtons ?? [])
        {
            button.button?.Button?.OnClick.RemoveAllListeners();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!LoadoutManager.Instance.IsLoaded(Player.GetCurrentPlayer(), false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }
    }
}
