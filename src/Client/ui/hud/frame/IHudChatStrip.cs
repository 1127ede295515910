using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The chat's strip along the HUD's bottom as the front-bottom menu holds it: the chat shows it once it is ready and
/// while it is to be shown; the layouts hide it, lay its container out as it collapses or expands, and open the
/// chat's window when it asks.
/// </summary>
public interface IHudChatStrip : IHudElement
{
    SceneObject SceneObject { get; }

    /// <summary>The strip collapsed or expanded.</summary>
    event EventHandler<ChatHudStateEventArgs>? HudStateChanged;

    /// <summary>The chat's window was asked open or closed.</summary>
    event EventHandler<ChatWindowStateEventArgs>? WindowStateChanged;
}
