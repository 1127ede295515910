using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>A row of the expanded sidebar: its action button and what the button does now.</summary>
public abstract class HudExpandedBaseComponent : Component
{
    public FlexibleUIButton? buttonUI { get; set; }

    public TimerButtonState state { get; protected set; }

    public TimerButtonState GetState() => state;

    public FlexibleUIButton? GetButton() => buttonUI;

    /// <summary>The one-second refresh.</summary>
    public abstract void UpdateTick();
}
