using System.Reflection;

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
    private static readonly Lazy<IReadOnlyList<Action<WindowFactory>>> Features = new(() => Find(ContentAssemblies().SelectMany(assembly => assembly.GetTypes())));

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
