using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>
/// The player's key bindings: an override per action (none: the default), stored under "Keybind_" and the action's
/// name, and the map from each bound combination to its one action. Taking another action's combination leaves that
/// action unbound (stored as 0), never swapped.
/// </summary>
public sealed class KeybindStates
{
    private const int Count = (int)KeybindType.MAX_SIZE;

    private readonly Keybind?[] keybinds = new Keybind?[Count];
    private readonly Dictionary<int, KeybindType> keybindMap = [];

    // The keys the binding page took while they were held: it takes a key as it goes down, and the release that
    // follows is the end of that press, not a press of whichever action the key is bound to then.
    private readonly List<Keybind> takenKeys = [];

    public KeybindStates()
    {
        for (var i = 0; i < Count; i++)
        {
            var binding = KeybindDefault.Get((KeybindType)i).GetKeyBind();
            if (binding.HasKey)
            {
                keybindMap[binding.prefs] = (KeybindType)i;
            }
        }
    }

    /// <summary>Reads the stored overrides; a withdrawn action's stored value is deleted.</summary>
    public void Load()
    {
        for (var i = 0; i < Count; i++)
        {
            var type = (KeybindType)i;
            var key = KeybindDefault.GetPrefsKey(type);
            if (!Preferences.HasKey(key))
            {
                continue;
            }

            if (KeybindDefault.Get(type).isDeprecated())
            {
                Delete(key);
                continue;
            }

            Set(type, Keybind.FromPrefs(Preferences.GetInt(key)));
        }
    }

    /// <summary>The override, else the default binding.</summary>
    public Keybind Get(KeybindType type) => keybinds[(int)type] ?? KeybindDefault.Get(type).GetKeyBind();

    /// <summary>Binds the action to <paramref name="keybind"/>, or back to its default when it is null.</summary>
    public void Set(KeybindType type, Keybind? keybind)
    {
        var defaults = KeybindDefault.Get(type);
        if (defaults.isDeprecated())
        {
            return;
        }

        if (keybind is not null && keybind.prefs == defaults.GetKeyBind().prefs)
        {
            keybind = null;
        }

        var index = (int)type;
        var current = keybinds[index];
        if (keybind is not null ? current?.prefs == keybind.prefs : current is null)
        {
            return;
        }

        var target = keybind ?? defaults.GetKeyBind();
        if (target.HasKey && keybindMap.TryGetValue(target.prefs, out var holder) && holder != type)
        {
            Store(KeybindDefault.GetPrefsKey(holder), Keybind.NONE.prefs);
            keybinds[(int)holder] = Keybind.NONE;
            keybindMap.Remove(target.prefs);
        }

        var old = Get(type);
        if (old.HasKey && keybindMap.TryGetValue(old.prefs, out var owner) && owner == type)
        {
            keybindMap.Remove(old.prefs);
        }

        if (keybind is not null)
        {
            Store(KeybindDefault.GetPrefsKey(type), keybind.prefs);
            keybinds[index] = keybind;
        }
        else
        {
            Delete(KeybindDefault.GetPrefsKey(type));
            keybinds[index] = null;
        }

        var now = Get(type);
        if (now.HasKey)
        {
            keybindMap[now.prefs] = type;
        }
    }

    public void SetDefault(KeybindType type) => Set(type, null);

    /// <summary>Every action back to its default, in order.</summary>
    public void Reset()
    {
        for (var i = 0; i < Count; i++)
        {
            Set((KeybindType)i, null);
        }
    }

    /// <summary>True, with the action, when the combination is bound.</summary>
    public bool TryGetExisting(Keybind keybind, out KeybindType type) => keybindMap.TryGetValue(keybind.prefs, out type);

    public bool IsKeyPressed(KeybindType type) => Get(type).IsKeyPressed();

    /// <summary>The binding's key went up in this frame, ending a press that the binding page did not take.</summary>
    public bool IsActionPressed(KeybindType type) => IsKeyPressed(type) && !takenKeys.Exists(taken => taken.keyCode == Get(type).keyCode);

    /// <summary>The binding page took this key, held now, for a binding: its release acts on nothing.</summary>
    public void TakeHeldKey(Keybind pressed)
    {
        if (pressed.HasKey && pressed.IsKeyHeld() && !takenKeys.Exists(taken => taken.prefs == pressed.prefs))
        {
            takenKeys.Add(pressed);
        }
    }

    /// <summary>
    /// A text field selected takes every bound key held now: a word typed into the chat line and sent with Enter
    /// before its last letter was let go no longer lets that letter's release open the window it is bound to.
    /// </summary>
    public void TakeHeldKeys()
    {
        for (var i = 0; i < Count; i++)
        {
            TakeHeldKey(Get((KeybindType)i));
        }
    }

    /// <summary>Forgets the taken keys once they are let go; run once a frame, after the frame's releases were read.</summary>
    public void ForgetEndedBindingPresses() => takenKeys.RemoveAll(taken => !taken.IsKeyHeld());

    public bool IsKeyDown(KeybindType type) => Get(type).IsKeyDown();

    // Written through the settings' save scheduler, so a burst of changes reaches the disk once, shortly after.
    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        SettingSaveScheduler.Schedule();
    }

    private static void Delete(string key)
    {
        Preferences.DeleteKey(key);
        SettingSaveScheduler.Schedule();
    }
}
