namespace Zorvikar.Client.Tests.Ui.Framework.Showcase;

public sealed class WindowsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_WINDOWS_REFERENCE";

    public static TheoryData<string> Kinds => [.. WindowsShowcaseProgram.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachWindowArrangementLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(WindowsShowcaseProgram.Option(kind), (WindowsShowcaseProgram.Width, WindowsShowcaseProgram.Height),
            $"tests/Screenshots/windows-{kind}.png", UpdateVariable, "windows " + kind);
}
