using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The client's window activity, as the window layer registers it when it makes its manager; before that no
/// activity has been shown, and there is none to forget.
/// </summary>
public static class WindowActivity
{
    private static readonly ContextLocal<IWindowActivity?> current = new();

    public static void Register(IWindowActivity activity) => current.Value = activity;

    /// <summary>Forgets the activity shown, if the window layer has shown any.</summary>
    public static void Clear() => current.Value?.ClearActivity();
}
