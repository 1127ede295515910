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
/// and, in the same change, takes those keys off the list of keys still without content in
/// tests/Zorvikar.Client.Tests/ui/framework/factories/WindowContentLintTests.Exceptions.cs. The lint there fails on a
/// key with no content that is not listed, and on a listed key that has content or is no longer a key, so the list
/// only shrinks. A feature that already has a registration adds its new keys to that class's <c>Register</c>.
/// Features run in the order of their classes' full names, so a key given twice ends the same way on every start.
/// </remarks>
public static class WindowContentRegistry
{
    // Found once: the marked classes are fixed for the life of the process.
    private static readonly Lazy<IReadOnlyList<Action<WindowFactory>>> Features = new(() => Find(typeof(WindowContentRegistry).Assembly.GetTypes()));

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
