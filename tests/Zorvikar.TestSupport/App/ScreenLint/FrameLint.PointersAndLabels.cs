using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    // Check 5: a pointer of the tutorial drawn over the letters of a text, which the player must read to follow it; a
    // ring outline covers only its band, through whose clear inside the text it surrounds is read.
    private static void CheckPointers(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        // Only what lies under a pointer is laid over a text by it: with none in the frame there is nothing to find.
        if (scope.Pointers.Count == 0)
        {
            return;
        }

        // Whether a graphic is a pointer's does not depend on the text it is laid over: judged once for each.
        bool[] pointer = new bool[seen.Count];
        for (int i = 0; i < seen.Count; i++)
        {
            pointer[i] = scope.IsPointer(seen[i]);
        }

        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic text = seen[i];
            if (!Readable(text) || pointer[i] || Roams(text))
            {
                continue;
            }

            Rect letters = Letters(text);
            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                if (pointer[j] && over.Alpha >= Seen * 2f && over.Shown.Overlaps(letters) && Covers(over, letters) >= PictureShare * Area(letters))
                {
                    findings.Add(new(where, PathOf(text.SceneObject) + " under " + PathOf(over.SceneObject), PointerOverText, $"\"{text.Text}\" {Covers(over, letters) / Area(letters):P0} under the pointer"));
                    break;
                }
            }
        }
    }

    // Check 6: the controls a window lays side by side (under one parent), which a player tells apart by what is
    // drawn on their faces: two that read the same must do the same.
    private static void CheckLabels(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var buttons = seen.Select(FaceOf).OfType<Button>().Distinct().Where(b => b.OnClick.ListenerCount > 0).ToList();

        // A control alone under its parent has none beside it to read alike: only the labels of controls side by side
        // are read.
        var rows = buttons.GroupBy(b => b.SceneObject.Parent).Where(window => window.Count() > 1).ToList();
        if (rows.Count == 0)
        {
            return;
        }

        FaceParts parts = FaceParts.Of(seen, rows.SelectMany(window => window));
        foreach (var window in rows)
        {
            var read = window.Select(b => (Button: b, Label: LabelOf(b, seen, parts))).Where(r => r.Label.Length > 0).ToList();
            foreach (var alike in read.GroupBy(r => r.Label, StringComparer.Ordinal).Where(g => g.Count() > 1))
            {
                var actions = alike.GroupBy(r => Action(r.Button), StringComparer.Ordinal).ToList();
                if (actions.Count > 1 && alike.Any(r => scope.Involves(r.Button.SceneObject)))
                {
                    findings.Add(new(where, string.Join(" and ", alike.Select(r => PathOf(r.Button.SceneObject)).Order(StringComparer.Ordinal)), SameLabel,
                        $"\"{alike.Key}\" does {string.Join(", ", actions.Select(a => a.Key))}"));
                }
            }
        }
    }

    // What a button does: the methods its click calls (buttons of a list's rows call one method on their own row). A
    // tab turns to a page of its own, whatever handler the tabs of its row share: tabs are told apart by their place.
    private static string Action(Button button)
    {
        string does = string.Join("+", button.OnClick.Listeners.Select(l => ActionOf(l, 0)));
        return button.SceneObject.GetComponent<Zorvikar.Client.Ui.Framework.FlexibleUITab>() == null ? does
            : does + " on tab " + button.SceneObject.SiblingIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // A listener the compiler made (a lambda, or one a shared handler makes for each button it wires) is told by
    // what its body ends in: the methods it calls and the constants it passes, and what it captured that names an
    // action (a kind, a text, the delegate it goes on to call, told the same way). A captured row or index is not
    // told: the rows of a list do one thing, each on its own row. A named method is told by its name alone, its
    // target left out: two buttons bound to one handler on two objects (two rows, each its own) read as doing one thing.
    private static string ActionOf(Delegate listener, int depth)
    {
        MethodInfo method = listener.Method;
        string name = method.DeclaringType?.Name + "." + method.Name;
        if (!IsCompilerMade(method) || depth > 3)
        {
            return name;
        }

        var read = new HashSet<int>();
        var parts = new List<string>(BodyOf(method, read));
        if (listener.Target is { } closure && closure.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            // The closure holds every variable its scope's lambdas captured; this one's are those its body reads.
            foreach (FieldInfo field in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(f => read.Contains(f.MetadataToken)).OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                switch (field.GetValue(closure))
                {
                    case Delegate captured:
                        parts.Add("(" + ActionOf(captured, depth + 1) + ")");
                        break;
                    case Enum kind:
                        parts.Add(kind.GetType().Name + "." + kind);
                        break;
                    case string text:
                        parts.Add("\"" + text + "\"");
                        break;
                }
            }
        }

        // A body that cannot be read (made at run time) is told by its name, as a named method is.
        return parts.Count == 0 ? name : string.Join(" ", parts);
    }

    private static bool IsCompilerMade(MethodInfo method) =>
        method.Name.StartsWith('<') || method.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute), false) == true;

    // The methods a body calls or points at and the numbers and texts it loads, in order, read from its IL; the
    // fields it reads go into <paramref name="read"/>, by their tokens.
    private static IEnumerable<string> BodyOf(MethodInfo method, HashSet<int> read)
    {
        byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        Type[]? typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            OpCode code = il[at] == 0xFE && at + 1 < il.Length ? TwoByteCodes[il[at + 1]] : OneByteCodes[il[at]];
            at += code.Size;
            int operand = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
            if (code == OpCodes.Ldfld || code == OpCodes.Ldflda)
            {
                read.Add(operand);
            }
            else if (code.OperandType == OperandType.InlineMethod)
            {
                yield return CalledName(method.Module, operand, typeArguments, methodArguments);
            }
            else if (code == OpCodes.Ldstr)
            {
                yield return "\"" + method.Module.ResolveString(operand) + "\"";
            }
            else if (code == OpCodes.Ldc_I4 || code == OpCodes.Ldc_I4_S || (code.Value >= OpCodes.Ldc_I4_M1.Value && code.Value <= OpCodes.Ldc_I4_8.Value))
            {
                yield return code == OpCodes.Ldc_I4 ? operand.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : code == OpCodes.Ldc_I4_S ? ((sbyte)il[at]).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : (code.Value - OpCodes.Ldc_I4_0.Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            at += OperandSize(code, il, at);
        }
    }

    private static string CalledName(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            MethodBase called = module.ResolveMethod(token, typeArguments, methodArguments)!;
            return called.DeclaringType?.Name + "." + called.Name;
        }
        catch (ArgumentException)
        {
            return "method " + token.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    private static readonly OpCode[] OneByteCodes = CodesOf(false);

    private static readonly OpCode[] TwoByteCodes = CodesOf(true);

    private static OpCode[] CodesOf(bool twoBytes)
    {
        var codes = new OpCode[256];
        foreach (OpCode code in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (OpCode)f.GetValue(null)!))
        {
            if ((code.Size == 2) == twoBytes)
            {
                codes[code.Value & 0xFF] = code;
            }
        }

        return codes;
    }

    // What is drawn on a button's face: its texts and the letters its placeholder pictures paint, in drawing order.
    private static string LabelOf(Button button, List<DrawnGraphic> seen, FaceParts parts)
    {
        Rect face = button.TargetGraphic is { } target && parts.First.TryGetValue(target, out int drawn) ? seen[drawn].Shown : default;
        var texts = parts.Below[button.SceneObject].Select(k => seen[k]).Where(d => Contains(face, Centre(d.Shown)))
            .Select(d => Readable(d) ? d.Text!.Trim() : d.Sprite?.PaintedText)
            .Where(p => !string.IsNullOrEmpty(p));
        return string.Join(" ", texts);
    }

    // What of the frame is drawn at or below each of the buttons read, by place in the drawing order, and where each
    // graphic is first drawn: found in one pass up from each graphic, rather than a pass over the frame for each button.
    private sealed record FaceParts(Dictionary<SceneObject, List<int>> Below, Dictionary<Graphic, int> First)
    {
        public static FaceParts Of(List<DrawnGraphic> seen, IEnumerable<Button> buttons)
        {
            var below = new Dictionary<SceneObject, List<int>>(ReferenceEqualityComparer.Instance);
            foreach (Button button in buttons)
            {
                below.TryAdd(button.SceneObject, []);
            }

            var first = new Dictionary<Graphic, int>(ReferenceEqualityComparer.Instance);
            for (int k = 0; k < seen.Count; k++)
            {
                first.TryAdd(seen[k].Graphic, k);
                for (SceneObject? at = seen[k].SceneObject; at != null; at = at.Parent)
                {
                    if (below.TryGetValue(at, out List<int>? under))
                    {
                        under.Add(k);
                    }
                }
            }

            return new(below, first);
        }
    }
}
