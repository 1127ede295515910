using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Runs every feature's registration of its window content, so that the scene that makes a window factory names no
/// feature and a feature adds its windows without touching anyone else's file.
/// </summary>
/// <remarks>
/// A feature gives content to the window keys it owns (the second column of <see cref="WindowFactory.Rows"/>) from
/// one file in its own folder:
/// <code>
/// [WindowContent]
/// public static class ChatWindows
/// {
///     public static void Register(WindowFactory windows) =&gt;
///         windows.SetContentBlueprint(ChatExpandedPanel.ContentKey, ChatExpandedPanel.Blueprint);
/// }
/// </code>
/// in an assembly marked <c>[assembly: WindowContent]</c> (the features' project marks its own) or this one,
/// and, in the same change, takes those keys off the list of keys still without content in
/// tests/Zorvikar.Client.Tests/ui/framework/factories/WindowContentLintTests.Exceptions.cs. The lint there fails on a
/// key with no content that is not listed, and on a listed key that has content or is no longer a key, so the list
/// only shrinks. A feature that already has a registration adds its new keys to that class's <c>Register</c>.
/// Features run in the order of their classes' full names, so a key given twice ends the same way on every start.
/// </remarks>
public static class WindowContentRegistry
{
    // Found once: the marked classes are fixed for the life of the process.
    private static readonly Lazy<IReadOnlyList<Action<WindowFactory>>> Features = new(() => Find(ContentAssemblies().SelectMany(MarkedTypes)));

    /// <summary>Gives <paramref name="windows"/> the content of every feature in the client.</summary>
    public static void RegisterAll(WindowFactory windows)
    {
        foreach (Action<WindowFactory> register in Features.Value)
        {
            register(windows);
        }
    }

    /// <summary>
    /// The <c>Register</c> of each of <paramref name="types"/> marked <see cref="WindowContentAttribute"/>; a marked
    /// class without one throws, naming the class, since its windows would otherwise stay empty unseen.
    /// </summary>
    internal static IReadOnlyList<Action<WindowFactory>> Find(IEnumerable<Type> types) =>
    [
        .. types
            .Where(type => type.IsDefined(typeof(WindowContentAttribute), inherit: false))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(RegisterOf),
    ];

    /// <summary>
    /// This assembly and every assembly marked <see cref="WindowContentAttribute"/>, in the order of their names. The
    /// features' assembly sits above this one and may not be loaded yet when the first window factory is made: it is
    /// looked for among the assemblies the process has loaded and those they reference, following only our own (the
    /// first part of their names is this one's).
    /// </summary>
    internal static IReadOnlyList<Assembly> ContentAssemblies()
    {
        Assembly own = typeof(WindowContentRegistry).Assembly;
        string ours = own.GetName().Name!.Split('.')[0];
        var seen = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        while (pending.TryDequeue(out Assembly? assembly))
        {
            if (assembly.IsDynamic || !seen.TryAdd(assembly.GetName().Name!, assembly))
            {
                continue;
            }

            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
            {
                if (!seen.ContainsKey(reference.Name!) && (reference.Name == ours || reference.Name!.StartsWith(ours + ".", StringComparison.Ordinal)))
                {
                    pending.Enqueue(Assembly.Load(reference));
                }
            }
        }

        return
        [
            .. seen.Values
                .Where(assembly => assembly == own || assembly.IsDefined(typeof(WindowContentAttribute), inherit: false))
                .OrderBy(assembly => assembly.GetName().Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// The classes of <paramref name="assembly"/> marked <see cref="WindowContentAttribute"/>, nested ones too. They are
    /// found in the assembly's metadata, and only they are loaded: loading each of the features' many thousand types
    /// to ask it was most of a start's first window factory. An assembly read from no file is asked type by type.
    /// </summary>
    internal static IEnumerable<Type> MarkedTypes(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location))
        {
            return assembly.GetTypes().Where(type => type.IsDefined(typeof(WindowContentAttribute), inherit: false));
        }

        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        MetadataReader metadata = image.GetMetadataReader();
        var marked = new List<Type>();
        foreach (TypeDefinitionHandle handle in metadata.TypeDefinitions)
        {
            TypeDefinition type = metadata.GetTypeDefinition(handle);
            if (type.GetCustomAttributes().Any(attribute => IsWindowContent(metadata, metadata.GetCustomAttribute(attribute))))
            {
                marked.Add(assembly.GetType(NameOf(metadata, type), throwOnError: true)!);
            }
        }

        return marked;
    }

    private static bool IsWindowContent(MetadataReader metadata, CustomAttribute attribute)
    {
        EntityHandle attributeType = attribute.Constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent,
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType(),
            _ => default,
        };
        (StringHandle space, StringHandle name) = attributeType.Kind switch
        {
            HandleKind.TypeReference => (metadata.GetTypeReference((TypeReferenceHandle)attributeType).Namespace, metadata.GetTypeReference((TypeReferenceHandle)attributeType).Name),
            HandleKind.TypeDefinition => (metadata.GetTypeDefinition((TypeDefinitionHandle)attributeType).Namespace, metadata.GetTypeDefinition((TypeDefinitionHandle)attributeType).Name),
            _ => (default, default),
        };
        return !name.IsNil
            && metadata.StringComparer.Equals(name, nameof(WindowContentAttribute))
            && metadata.StringComparer.Equals(space, typeof(WindowContentAttribute).Namespace!);
    }

    // The name reflection knows the type by: its namespace and name, after its declaring types' names and a "+".
    private static string NameOf(MetadataReader metadata, TypeDefinition type)
    {
        string name = metadata.GetString(type.Name);
        TypeDefinitionHandle outer = type.GetDeclaringType();
        if (!outer.IsNil)
        {
            return NameOf(metadata, metadata.GetTypeDefinition(outer)) + "+" + name;
        }

        string space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    private static Action<WindowFactory> RegisterOf(Type feature)
    {
        MethodInfo? register = feature.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, [typeof(WindowFactory)]);
        if (register == null || register.ReturnType != typeof(void))
        {
            throw new InvalidOperationException(feature.FullName + " is marked [WindowContent] but has no public static void Register(WindowFactory)");
        }

        return register.CreateDelegate<Action<WindowFactory>>();
    }
}
