/*
 * Holds the label and the in-use and locked flags that slot buttons share, while subclasses
 * override SetStyle to decide what a slot shows.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Loadouts;

/// <summary>A saved-squad slot's button: "+" until told what the slot holds. Its callers add the click themselves.</summary>
public class LoadoutButton : Component
{
    public const string FreeSlotText = "+";

    public FlexibleUIButton? flexibleUIButton;
    public TextGraphic? presetButtonText;

    public bool isInUse { get; protected set; }

    public bool isLocked { get; protected set; }

    public void Init(bool locked)
    {
        // Set before SetStyle, since an override may read the lock to choose its label.
        isLocked = locked;
        SetStyle(false);
    }

    public bool InUse() => isInUse;

    public bool IsLocked() => isLocked;

    /// <summary>
    /// Ignores inUse and leaves isInUse unchanged; an override must record it.
    /// </summary>
    public virtual void SetStyle(bool inUse) => SetLabel(FreeSlotText);

    protected void SetLabel(string text)
    {
        if (presetButtonText != null)
        {
            presetButtonText.Text = text;
        }
    }
}
