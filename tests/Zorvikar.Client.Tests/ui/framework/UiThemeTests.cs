/*
 * Checks what the default theme hands out for a kind and a scale: button sizes, and the disabled
 * and unselected forms that hang off a skin. The tests read UiTheme.Default directly and start no
 * engine, so they need no setup or disposal.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Ui.Framework;

public sealed class UiThemeTests
{
    /// <summary>
    /// Square kinds have equal sides, 88 at Normal and 64 at Small. The last row passes the scale
    /// None and expects the full 300 by 72, not a zero or small size.
    /// </summary>
    [Theory]
    [InlineData(ButtonSkinType.Action, ButtonScaleType.Normal, 300f, 72f)]
    [InlineData(ButtonSkinType.Premium, ButtonScaleType.Small, 220f, 56f)]
    [InlineData(ButtonSkinType.NegativeSquare, ButtonScaleType.Normal, 88f, 88f)]
    [InlineData(ButtonSkinType.LockedSquare, ButtonScaleType.Small, 64f, 64f)]
    [InlineData(ButtonSkinType.Primary, ButtonScaleType.None, 300f, 72f)]
    public void AButtonIsBuiltAtTheSizeOfItsKindAndScale(ButtonSkinType kind, ButtonScaleType scale, float width, float height) =>
        Assert.Equal(new Vector2(width, height), UiTheme.Default.ButtonStyle(kind, scale).Size);

    [Fact]
    public void EveryKindHasBothScalesAndAllButTheDisabledKindsFallBackToADisabledSkin()
    {
        foreach (ButtonSkinType kind in Enum.GetValues<ButtonSkinType>())
        {
            // None is left out, because the skin has to report the very scale that was asked for.
            foreach (ButtonScaleType scale in (ButtonScaleType[])[ButtonScaleType.Normal, ButtonScaleType.Small])
            {
                var skin = UiTheme.Default.GetButtonSkin(kind, scale);
                Assert.Equal(scale, skin.buttonScaleType);
                bool disabledKind = kind is ButtonSkinType.Disabled or ButtonSkinType.DisabledSquare;
                // Comparing the two booleans checks both directions: a disabled kind must have no
                // further disabled skin, and every other kind must have one.
                Assert.Equal(disabledKind, skin.disabledSkin is null);
            }
        }
    }

    [Fact]
    public void ATabSkinCarriesItsUnselectedAndDisabledForms()
    {
        var tab = UiTheme.Default.GetTabSkin(ButtonScaleType.Small);

        Assert.Equal(ButtonScaleType.Small, tab.buttonScaleType);
        Assert.NotEqual(tab.buttonColour, tab.unselectedSkin!.buttonColour);
        Assert.NotNull(tab.disabledSkin);
        // None must give the same instance as Normal, not merely an equal skin.
        Assert.Same(UiTheme.Default.GetTabSkin(ButtonScaleType.Normal), UiTheme.Default.GetTabSkin(ButtonScaleType.None));
    }
}
