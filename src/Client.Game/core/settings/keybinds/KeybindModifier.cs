using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>A modifier kind of a key binding, with the keys that hold it and its flag (1 shifted left by the kind).</summary>
public sealed class KeybindModifier
{
    public static readonly KeybindModifier Control = new(KeybindModifierKind.Control, "Control", KeyCode.LeftControl, KeyCode.RightControl);
    public static readonly KeybindModifier Shift = new(KeybindModifierKind.Shift, "Shift", KeyCode.LeftShift, KeyCode.RightShift);
    public static readonly KeybindModifier Alt = new(KeybindModifierKind.Alt, "Alt", KeyCode.LeftAlt, KeyCode.RightAlt);

    // The desktop window layer has no key of its own for AltGr; the command and Apple keys are the super keys.
    public static readonly KeybindModifier AltGr = new(KeybindModifierKind.AltGr, "AltGr");
    public static readonly KeybindModifier Command = new(KeybindModifierKind.Command, "Command", KeyCode.LeftSuper, KeyCode.RightSuper);
    public static readonly KeybindModifier Apple = new(KeybindModifierKind.Apple, "Apple", KeyCode.LeftSuper, KeyCode.RightSuper);

    public static readonly KeybindModifier[] empty = [];

    /// <summary>Every kind, in flag order.</summary>
    public static readonly IReadOnlyList<KeybindModifier> All = [Control, Shift, Alt, AltGr, Command, Apple];

    // The flags of every kind: bits 0 to 5.
    private const int AllFlags = (1 << 6) - 1;

    private KeybindModifier(KeybindModifierKind kind, string name, params KeyCode[] keys)
    {
        Kind = kind;
        Name = name;
        Keys = keys;
    }

    public KeybindModifierKind Kind { get; }

    public string Name { get; }

    public IReadOnlyList<KeyCode> Keys { get; }

    public int Flag => 1 << (int)Kind;

    /// <summary>True while one of its keys is held.</summary>
    public bool IsHeld()
    {
        foreach (var key in Keys)
        {
            if (Input.GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The flags of every modifier of which a key is held now, in kind order.</summary>
    public static int GetKeyModifierFlags()
    {
        var flags = 0;
        foreach (var modifier in All)
        {
            if (modifier.IsHeld())
            {
                flags |= modifier.Flag;
            }
        }

        return flags;
    }

    /// <summary>The modifier of a kind.</summary>
    public static KeybindModifier Get(KeybindModifierKind kind) => All[(int)kind];

    /// <summary>The flags of the modifiers together; 0 for none.</summary>
    public static int GetFlagsFromModifiers(IReadOnlyList<KeybindModifier>? modifiers)
    {
        var flags = 0;
        if (modifiers != null)
        {
            foreach (var modifier in modifiers)
            {
                flags |= modifier.Flag;
            }
        }

        return flags;
    }

    /// <summary>The modifiers whose flags are set, in kind order; flags of no kind are dropped.</summary>
    public static KeybindModifier[] GetModifiersFromFlags(int flags)
    {
        if ((flags & AllFlags) == 0)
        {
            return empty;
        }

        var found = new List<KeybindModifier>(All.Count);
        foreach (var modifier in All)
        {
            if ((flags & modifier.Flag) != 0)
            {
                found.Add(modifier);
            }
        }

        return [.. found];
    }

    /// <summary>The modifiers' names in the order given, joined by "+"; empty for none.</summary>
    public static string GetString(IReadOnlyList<KeybindModifier>? modifiers) =>
        modifiers is not { Count: > 0 } ? string.Empty : string.Join("+", modifiers.Select(modifier => modifier.Name));

    public override string ToString() => Name;
}
