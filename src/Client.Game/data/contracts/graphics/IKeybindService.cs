using Zorvikar.Client.Core.Settings.Keybinds;

namespace Zorvikar.Client.Data.Contracts.Graphics;

/// <summary>The player's key bindings as the settings window reads and edits them.</summary>
public interface IKeybindService
{
    /// <summary>The live bindings; null where no bindings manager lives.</summary>
    KeybindStates? GetStates();
}
