using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The look of a skinnable switch: its background and the handle's sprites when on and off, and its sound.</summary>
public sealed class FlexibleUIToggleSkin
{
    public Sprite? backgroundImage { get; init; }

    public Sprite? handleActiveSprite { get; init; }

    public Sprite? handleInactiveSprite { get; init; }

    public ButtonSound buttonSound { get; init; } = ButtonSound.Toggle;

    public Sprite? GetBackgroundSprite() => backgroundImage;

    /// <summary>The handle's sprite in <paramref name="state"/>: the active one when the state is on.</summary>
    public Sprite? GetHandleSprite(ToggleState state) => FlexibleUIToggle.GetIsOnFromState(state) ? handleActiveSprite : handleInactiveSprite;
}
