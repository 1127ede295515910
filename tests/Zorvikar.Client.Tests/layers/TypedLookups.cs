using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The typed lookups that compiled code makes: every call of a generic lookup (<c>GetService&lt;T&gt;</c>,
/// <c>GetEntry&lt;T&gt;</c>) with the type it asks for and the method that asks. It reads the instructions, so a
/// lookup is found however its source spells the type; a generic method that hands its own type argument on to a
/// lookup (<c>SharedPlayerUtils.GetService&lt;T&gt;</c>) is a lookup too, and its callers are read in its place.
/// </summary>
public static class TypedLookups
{
    /// <summary>
    /// One lookup: the lookup called, the given lookup it ends in (itself unless it forwards), the type it asks for,
    /// and the method that calls it.
    /// </summary>
    public sealed record Lookup(MethodInfo Called, MethodInfo Root, Type Asked, MethodBase Caller)
    {
        /// <summary>
        /// The caller as its source names it: a lambda, local function, routine or async method is compiled into a
        /// member or class of its own, named for the method it was written in, which is the name given.
        /// </summary>
        public string CallerName
        {
            get
            {
                Type type = Caller.DeclaringType!;
                string method = Caller.Name;
                while (type.Name.StartsWith('<') && type.DeclaringType is { } outer)
                {
                    if (Regex.Match(type.Name, @"^<(\w+)>d__") is { Success: true } machine)
                    {
                        method = machine.Groups[1].Value;
                    }

                    type = outer;
                }

                if (Regex.Match(method, @"^<(\w+)>") is { Success: true } written)
                {
                    method = written.Groups[1].Value;
                }

                return type.FullName!.Replace('+', '.') + "." + method;
            }
        }
    }

    private static readonly Lazy<Dictionary<short, OpCode>> OpCodesByValue = new(() =>
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value));

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The lookups of <paramref name="lookups"/> (generic method definitions of one type argument, the type asked
    /// for) that the methods of <paramref name="types"/> make with a type of their own choosing.
    /// </summary>
    public static IReadOnlyList<Lookup> Read(IEnumerable<Type> types, IEnumerable<MethodInfo> lookups) => Read(Calls(types), lookups);

    /// <summary>
    /// The lookups of <paramref name="lookups"/> that the client's own types make, and those of <paramref name="alsoTypes"/>
    /// beside them: as <see cref="Read(IEnumerable{Type}, IEnumerable{MethodInfo})"/> over the client's types and those.
    /// </summary>
    public static IReadOnlyList<Lookup> ReadClient(IEnumerable<MethodInfo> lookups, IEnumerable<Type>? alsoTypes = null) =>
        Read(alsoTypes is null ? ClientCalls.Value : [.. ClientCalls.Value, .. Calls(alsoTypes)], lookups);

    // The generic calls of the client's own types, read from their instructions once for the process: the built
    // assemblies stand still while the tests run, and reading every method's instructions is what the reading costs.
    private static readonly Lazy<IReadOnlyList<(MethodInfo Called, MethodBase Caller)>> ClientCalls = new(() => Calls(ClientProjects.Types()));

    private static List<(MethodInfo Called, MethodBase Caller)> Calls(IEnumerable<Type> types) =>
        types.SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(caller => GenericCalls(caller).Select(called => (Called: called, Caller: caller)))
            .ToList();

    private static IReadOnlyList<Lookup> Read(IReadOnlyList<(MethodInfo Called, MethodBase Caller)> calls, IEnumerable<MethodInfo> lookups)
    {
        var rootOf = lookups.ToDictionary(lookup => lookup, lookup => lookup);

        // A forwarder of a forwarder is found on a later round; the rounds end when none is new.
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach ((MethodInfo called, MethodBase caller) in calls)
            {
                if (rootOf.TryGetValue(called.GetGenericMethodDefinition(), out MethodInfo? root) && Forwards(called, caller) && rootOf.TryAdd((MethodInfo)caller, root))
                {
                    grew = true;
                }
            }
        }

        return
        [
            .. calls
                .Where(call => rootOf.ContainsKey(call.Called.GetGenericMethodDefinition()) && !call.Called.GetGenericArguments()[0].ContainsGenericParameters)
                .Select(call => new Lookup(call.Called.GetGenericMethodDefinition(), rootOf[call.Called.GetGenericMethodDefinition()], call.Called.GetGenericArguments()[0], call.Caller)),
        ];
    }

    // The caller hands its own type argument on: it is a lookup itself, asking for whatever its callers ask.
    private static bool Forwards(MethodInfo called, MethodBase caller) =>
        caller is MethodInfo { IsGenericMethodDefinition: true } generic
        && generic.GetGenericArguments().Length == 1
        && called.GetGenericArguments()[0] == generic.GetGenericArguments()[0];

    /// <summary>The instantiated generic methods that <paramref name="caller"/>'s instructions call or take.</summary>
    private static IEnumerable<MethodInfo> GenericCalls(MethodBase caller)
    {
        byte[]? il = caller.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
        {
            yield break;
        }

        Type[]? typeArguments = caller.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        Type[]? methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        foreach (int token in MethodTokens(il))
        {
            if (Resolve(caller.Module, token, typeArguments, methodArguments) is MethodInfo { IsGenericMethod: true } called)
            {
                yield return called;
            }
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A token of a field or type shares the operand kind (ldtoken); it names no method.
            return null;
        }
    }

    /// <summary>The operands of the instructions that name a method (calls, function pointers, tokens).</summary>
    private static IEnumerable<int> MethodTokens(byte[] il)
    {
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at++]));
            }

            OperandType operand = OpCodesByValue.Value[value].OperandType;
            if (operand is OperandType.InlineMethod or OperandType.InlineTok)
            {
                yield return BitConverter.ToInt32(il, at);
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }
}
