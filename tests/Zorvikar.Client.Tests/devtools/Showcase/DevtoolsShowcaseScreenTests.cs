#if DEVTOOLS
namespace Zorvikar.Client.Tests.Devtools.Showcase;

public sealed class DevtoolsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_DEVTOOLS_REFERENCE";

    public static TheoryData<string> Kinds => [.. DevtoolsShowcaseProgram.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachDeveloperWindowLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(DevtoolsShowcaseProgram.Option(kind), (DevtoolsShowcaseProgram.Width, DevtoolsShowcaseProgram.Height),
            $"tests/Screenshots/devtools-{kind}.png", UpdateVariable, "developer window " + kind);
}
#endif
