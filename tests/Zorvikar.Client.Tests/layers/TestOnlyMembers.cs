using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The public and internal members of the client's assemblies that the program never reaches and tests do. What the
/// program reaches is read from its compiled code: every member an instruction of the client's assemblies or of the
/// executable calls, reads, writes or takes the address of, and the two it reaches by name (a window content's
/// <c>Register</c>, the properties the JSON serializer reads of the types it is given). What tests reach is read from
/// the member references of the built test assemblies. A member is named <c>Type.Member</c>, overloads as one.
/// </summary>
/// <remarks>
/// Left out: constructors, operators, constants and enum values (their uses are inlined), overrides and interface
/// implementations (reached through what they implement), and members no test assembly can name.
/// </remarks>
public static class TestOnlyMembers
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Lazy<Dictionary<short, OpCode>> OpCodesByValue = new(() =>
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value));

    /// <summary>The members of <paramref name="owners"/> that no code of <paramref name="program"/> reaches and that <paramref name="tests"/> name.</summary>
    public static SortedSet<string> Find(IEnumerable<Assembly> owners, IEnumerable<Assembly> program, IEnumerable<string> tests) => Find(Unreached(owners, program), tests);

    /// <summary>The members of <paramref name="unreached"/> (those <see cref="Unreached"/> found) that <paramref name="tests"/> name.</summary>
    public static SortedSet<string> Find(IEnumerable<string> unreached, IEnumerable<string> tests)
    {
        HashSet<string> named = NamedBy(tests);
        return new SortedSet<string>(unreached.Where(named.Contains), StringComparer.Ordinal);
    }

    /// <summary>The public and internal members of <paramref name="owners"/> that no instruction of <paramref name="program"/> reaches.</summary>
    public static IEnumerable<string> Unreached(IEnumerable<Assembly> owners, IEnumerable<Assembly> program)
    {
        HashSet<(Module, int)> reached = Reached(program);
        var used = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (Type type in owners.SelectMany(assembly => assembly.GetTypes()).Where(Nameable))
        {
            HashSet<MethodInfo> implementations = Implementations(type);
            bool registered = type.GetCustomAttributes().Any(attribute => attribute.GetType().Name == "WindowContentAttribute");
            foreach (MemberInfo member in type.GetMembers(Declared))
            {
                if (Uses(member, implementations) is not { } uses)
                {
                    continue;
                }

                string key = Name(type) + "." + member.Name;
                bool reachedByName = registered && member is MethodInfo { IsStatic: true, Name: "Register" };
                used[key] = used.GetValueOrDefault(key) || reachedByName || uses.Any(use => reached.Contains((use.Module, use.MetadataToken)));
            }
        }

        return used.Where(entry => !entry.Value).Select(entry => entry.Key);
    }

    /// <summary>Every member the assemblies at <paramref name="paths"/> reference in other assemblies, named as <see cref="Unreached"/> names them.</summary>
    public static HashSet<string> NamedBy(IEnumerable<string> paths)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (string path in paths)
        {
            using var image = new PEReader(File.OpenRead(path));
            MetadataReader metadata = image.GetMetadataReader();
            foreach (MemberReferenceHandle handle in metadata.MemberReferences)
            {
                MemberReference reference = metadata.GetMemberReference(handle);
                if (TypeName(metadata, reference.Parent) is { } type)
                {
                    named.Add(type + "." + MemberName(metadata.GetString(reference.Name)));
                }
            }
        }

        return named;
    }

    /// <summary>A type's full name with nested types joined by a dot and the generic arity dropped.</summary>
    public static string Name(Type type) =>
        (type.DeclaringType is { } outer ? Name(outer) : type.Namespace) + "." + WithoutArity(type.Name);

    private static string WithoutArity(string name) => name.IndexOf('`', StringComparison.Ordinal) is var tick and >= 0 ? name[..tick] : name;

    // A property or event is named through its accessors.
    private static string MemberName(string name)
    {
        foreach (string prefix in (string[])["get_", "set_", "add_", "remove_"])
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length)
            {
                return name[prefix.Length..];
            }
        }

        return name;
    }

    private static string? TypeName(MetadataReader metadata, EntityHandle parent)
    {
        switch (parent.Kind)
        {
            case HandleKind.TypeReference:
                TypeReference reference = metadata.GetTypeReference((TypeReferenceHandle)parent);
                string name = WithoutArity(metadata.GetString(reference.Name));
                return reference.ResolutionScope.Kind == HandleKind.TypeReference
                    ? TypeName(metadata, reference.ResolutionScope) + "." + name
                    : metadata.GetString(reference.Namespace) + "." + name;
            case HandleKind.TypeSpecification:
                // A member of a generic type's instance: the blob names the generic type after its two leading codes.
                BlobReader blob = metadata.GetBlobReader(metadata.GetTypeSpecification((TypeSpecificationHandle)parent).Signature);
                if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                {
                    return null;
                }

                blob.ReadSignatureTypeCode();
                return TypeName(metadata, blob.ReadTypeHandle());
            default:
                return null;
        }
    }

    // A type whose members a test can name: public or internal all the way out, written by hand, neither an enum nor a delegate.
    private static bool Nameable(Type type)
    {
        for (Type? at = type; at != null; at = at.DeclaringType)
        {
            bool open = at.IsNested ? at.IsNestedPublic || at.IsNestedAssembly || at.IsNestedFamORAssem : at.IsPublic || at.IsNotPublic;
            if (!open || at.IsDefined(typeof(CompilerGeneratedAttribute)) || at.Name.Contains('<', StringComparison.Ordinal))
            {
                return false;
            }
        }

        return !type.IsEnum && !typeof(Delegate).IsAssignableFrom(type);
    }

    // The methods of a type that implement an interface: the interface's callers reach them.
    private static HashSet<MethodInfo> Implementations(Type type)
    {
        var found = new HashSet<MethodInfo>();
        if (!type.IsInterface)
        {
            foreach (Type contract in type.GetInterfaces())
            {
                found.UnionWith(type.GetInterfaceMap(contract).TargetMethods.Where(method => method.DeclaringType == type));
            }
        }

        return found;
    }

    /// <summary>
    /// What reaching <paramref name="member"/> means: itself for a field, its accessors for a property or event, itself
    /// for a method; null for a member left out (see the class's remarks) or neither public nor internal.
    /// </summary>
    private static MemberInfo[]? Uses(MemberInfo member, HashSet<MethodInfo> implementations)
    {
        if (member.IsDefined(typeof(CompilerGeneratedAttribute)) || member.Name.Contains('<', StringComparison.Ordinal))
        {
            return null;
        }

        if (member is FieldInfo field)
        {
            return !field.IsLiteral && (field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly) ? [field] : null;
        }

        MethodInfo[] accessors = member switch
        {
            MethodInfo { IsSpecialName: false } method => [method],
            PropertyInfo property => property.GetAccessors(nonPublic: true),
            EventInfo @event => [@event.AddMethod!, @event.RemoveMethod!],
            _ => [],
        };

        bool open = accessors.Any(method => method.IsPublic || method.IsAssembly || method.IsFamilyOrAssembly);
        bool inherited = accessors.Any(method => implementations.Contains(method) || Overrides(method));
        return accessors.Length > 0 && open && !inherited ? accessors : null;
    }

    // An override, a covariant one (a new slot the runtime ties to the base) included.
    private static bool Overrides(MethodInfo method) =>
        method.GetBaseDefinition() != method || (method.IsVirtual && method.IsDefined(typeof(PreserveBaseOverridesAttribute)));

    /// <summary>Every method and field an instruction of <paramref name="program"/> names, by module and token.</summary>
    private static HashSet<(Module, int)> Reached(IEnumerable<Assembly> program)
    {
        var reached = new HashSet<(Module, int)>();
        foreach (Type type in program.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
                {
                    continue;
                }

                Type[]? typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
                Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
                foreach (int token in Tokens(il))
                {
                    MemberInfo? named;
                    try
                    {
                        named = method.Module.ResolveMember(token, typeArguments, methodArguments);
                    }
                    catch (ArgumentException)
                    {
                        continue;
                    }

                    if (named is MethodBase or FieldInfo)
                    {
                        reached.Add((named.Module, named.MetadataToken));
                    }

                    if (named is MethodInfo { IsGenericMethod: true } generic && generic.DeclaringType == typeof(JsonSerializer))
                    {
                        foreach (PropertyInfo property in generic.GetGenericArguments().SelectMany(argument => argument.GetProperties()))
                        {
                            reached.UnionWith(property.GetAccessors(nonPublic: true).Select(accessor => (accessor.Module, accessor.MetadataToken)));
                        }
                    }
                }
            }
        }

        return reached;
    }

    /// <summary>The metadata tokens of the instructions that name a member.</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        for (int at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at++]));
            }

            switch (OpCodesByValue.Value[value].OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                default:
                    at += 4;
                    break;
            }
        }
    }
}
