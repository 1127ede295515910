namespace Zorvikar.Client.Features.Campaign.Loadouts;

/// <summary>A loadout button for one numbered slot of a row.</summary>
public abstract class AbstractLoadoutListButton : LoadoutButton
{
    public int index { get; protected set; }

    public int GetIndex() => index;

    public abstract void Init(int number, bool locked);

    /// <summary>The selected slot, and a locked one, take no press.</summary>
    public virtual void SetSelected(bool selected)
    {
        if (flexibleUIButton?.Button is { } button)
        {
            button.Interactable = !selected && !isLocked;
        }
    }
}
