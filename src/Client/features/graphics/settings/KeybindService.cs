using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Contracts.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The session's service for the key bindings, held by the bindings manager that lives.</summary>
public sealed class KeybindService : IKeybindService
{
    public KeybindStates? GetStates() => KeybindingsManager.Instance?.GetStates();
}
