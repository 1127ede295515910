using Zorvikar.Engine.Backends;

namespace Zorvikar.Engine.Tests.Backends;

/// <summary>
/// Finding the window layer's mouse-button callback setter, which its library does not export; a window opened on
/// what this finds hears every press and release (checked by hand under a virtual screen, as no test opens one here).
/// </summary>
public sealed class RaylibMouseButtonsTests
{
    [LinuxFact]
    public void TheSetterIsFoundInTheLoadedLibraryOnLinux()
    {
        Assert.NotNull(RaylibMouseButtons.FindSetCallback());
        Assert.NotNull(RaylibKeys.FindSetCallback());
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1 })]
    [InlineData(new byte[] { (byte)'M', (byte)'Z', 0x90, 0 })]
    public void AFileThatIsNoSixtyFourBitElfNamesNothing(byte[] file)
    {
        Assert.Empty(RaylibMouseButtons.FunctionSymbols(file, ["glfwSetMouseButtonCallback"]));
    }
}
