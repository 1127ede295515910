namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

public sealed partial class WindowContentLintTests
{
    // The window keys that no feature gives content yet. A feature that registers one takes it off here in the same
    // change; nothing is ever added.
    private static readonly HashSet<string> StillWithoutContent = new(StringComparer.Ordinal)
    {
    };
}
