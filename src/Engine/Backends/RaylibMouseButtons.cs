using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// Hears each mouse press and release the window layer takes in. The window layer keeps only the state they leave,
/// so a click whose press and release both come between two frames (a touchpad's tap, a quick click) leaves the
/// button up, as if nothing had happened.
/// </summary>
/// <remarks>
/// The window layer exports none of its GLFW functions, but its Linux library keeps its symbol table: the function
/// that sets a window's mouse-button callback is found there by name and located in memory by its distance from an
/// exported function, checked against a second one. The callback set in its place hands every event on to the
/// window layer's own, then notes it. Where the function is not found (another platform, a stripped library) nothing
/// is set, and the held state stands for the events, as it did before.
/// </remarks>
internal static unsafe class RaylibMouseButtons
{
    private const string Library = "raylib";
    private const string Anchor = "IsMouseButtonDown";
    private const string Check = "IsMouseButtonPressed";
    private const string SetCallback = "glfwSetMouseButtonCallback";

    // GLFW calls back on the thread that polls its events, the main thread, and the window layer has one window
    // a process; so one list, read by the same thread between polls.
    private static readonly List<ButtonTransition> Heard = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> windowLayerCallback;

    /// <summary>Sets the callback on the window just opened; false, with nothing set, where the function is not found.</summary>
    public static bool Hook()
    {
        Heard.Clear();
        var window = (nint)Raylib.GetWindowHandle();
        if (!OperatingSystem.IsLinux() || window == 0 || FindSetCallback() is not { } address)
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)address;
        windowLayerCallback = set(window, &OnMouseButton);
        return true;
    }

    /// <summary>Moves the presses and releases heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<ButtonTransition> into)
    {
        into.AddRange(Heard);
        Heard.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (windowLayerCallback != null)
        {
            windowLayerCallback(window, button, action, mods);
        }

        // GLFW's press is 1 and release 0 (a repeat, 2, is no change); the window layer has just taken the event, so
        // its pointer position is the one the event came at.
        if ((uint)button < InputSnapshot.ButtonCount && action is 0 or 1)
        {
            Heard.Add(new ButtonTransition((Devices.MouseButton)button, action == 1, Raylib.GetMousePosition()));
        }
    }

    /// <summary>The address of GLFW's mouse-button callback setter inside the loaded window layer, or null where it cannot be told for sure.</summary>
    internal static nint? FindSetCallback() => FindFunction(SetCallback);

    /// <summary>The address of one of GLFW's functions inside the loaded window layer, or null where it cannot be told for sure.</summary>
    internal static nint? FindFunction(string name)
    {
        try
        {
            if (!NativeLibrary.TryLoad(Library, typeof(Raylib).Assembly, null, out var handle)
                || !NativeLibrary.TryGetExport(handle, Anchor, out var anchor)
                || !NativeLibrary.TryGetExport(handle, Check, out var check)
                || MappedFile(anchor) is not { } path)
            {
                return null;
            }

            var symbols = FunctionSymbols(File.ReadAllBytes(path), [Anchor, Check, name]);
            if (symbols.Count != 3 || (long)check - anchor != (long)(symbols[Check] - symbols[Anchor]))
            {
                return null;
            }

            return anchor + (nint)(long)(symbols[name] - symbols[Anchor]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or FormatException or OverflowException)
        {
            // A file that cannot be read or does not parse as expected: nothing is set.
            return null;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset device inode path"
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0)
            {
                continue;
            }

            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end)
            {
                return line[slash..];
            }
        }

        return null;
    }

    /// <summary>The values of the named function symbols in the symbol table of a 64-bit little-endian ELF file.</summary>
    internal static Dictionary<string, ulong> FunctionSymbols(ReadOnlySpan<byte> elf, string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var sections = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = elf.Slice(sections + (i * sectionSize), sectionSize);
            const uint SymbolTable = 2;
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var table = elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..])));
            var entrySize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]));
            var link = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]));
            var strings = elf.Slice(sections + (link * sectionSize), sectionSize);
            var text = elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..])));
            for (var at = 0; entrySize >= 24 && at + entrySize <= table.Length; at += entrySize)
            {
                var symbol = table.Slice(at, entrySize);
                const byte Function = 2;
                if ((symbol[4] & 0xF) != Function)
                {
                    continue;
                }

                var name = text[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                name = name[..Math.Max(0, name.IndexOf((byte)0))];
                foreach (var wanted in names)
                {
                    if (name.Length == wanted.Length && Encoding.ASCII.GetString(name) == wanted)
                    {
                        // A name defined twice cannot be told apart: it is not taken.
                        if (!found.TryAdd(wanted, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..])))
                        {
                            found.Remove(wanted);
                            return found;
                        }
                    }
                }
            }
        }

        return found;
    }
}
