/*
 * Checks how a skinned button answers changes of skin, type and border, and how a button row
 * treats its label, icon and padding. Most tests show a blueprint on the shared screen helper,
 * make one or more calls on the button, then read back its type, its skin reference and the colour
 * on its image. Where clicking matters, a real click is sent through the engine, which throws when
 * the button can't take it. Expected skins come from the same store that the button reads, so they
 * are compared by reference.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class FlexibleUICoreButtonTests : IDisposable
{
    /// <summary>
    /// Read once when this class is initialised, so the manager's instance must exist by then. The
    /// Assert.Same checks rely on the store handing back one object for repeated lookups of a kind
    /// and scale.
    /// </summary>
    private static readonly GlobalButtonSkinResourceManager Store = GlobalButtonSkinResourceManager.Instance!;

    private static readonly Blueprint<FlexibleUIButton> ActionButton = Blueprint.Create("Action Button", root =>
    {
        FlexibleUIButton button = FlexibleUIButton.Build(root, ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default);
        // This skin and type are what RestoreInitialSkin later brings back, and the sound is the
        // one a successful click is expected to play.
        button.Configure(Store.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal), ButtonType.Default, ButtonSound.ClaimReward);
        button.SetText("Go");
        // The border is a child lying over the button, so it must not be a raycast target or it
        // could take the pointer meant for the button.
        button.border = UiObjects.Create<Image>("Border", button.Transform, image => image.RaycastTarget = false);
        button.border.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return button;
    }, size: UiTheme.NormalButtonSize);

    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheDisabledKindDisablesTheButtonInItsOwnSkinsDisabledLookAndRestoringEnablesIt()
    {
        FlexibleUIButton button = screen.Show(ActionButton);
        FlexibleUIButtonSkin action = button.skin!;

        // The type passed is Default, yet the Disabled kind wins: the button becomes Disabled,
        // keeps its Action skin object and paints from that skin's disabledSkin.
        button.SetSkin(ButtonSkinType.Disabled, ButtonType.Default, ButtonScaleType.None, false);

        Assert.Equal(ButtonType.Disabled, button.buttonType);
        Assert.Same(action, button.skin);
        Assert.Equal(action.disabledSkin!.buttonColour, button.Image!.Color);
        Assert.Throws<UiTestException>(() => screen.Engine.Click(button));

        button.RestoreInitialSkin(ButtonType.Default, true);
        screen.Engine.Step();
        screen.Engine.Click(button);

        Assert.Equal(ButtonType.Default, button.buttonType);
        Assert.Equal(action.buttonColour, button.Image.Color);
        Assert.Equal([ButtonSound.ClaimReward], screen.TakeClickSounds());
    }

    [Theory]
    [InlineData(ButtonType.Disabled, false, false)]
    [InlineData(ButtonType.Disabled, true, true)]
    [InlineData(ButtonType.Default, false, true)]
    public void AButtonWithoutASkinStillTakesTheTypesClickability(ButtonType type, bool interactDisabledButton, bool clickable)
    {
        FlexibleUIButton button = screen.Show(FlexibleUIButton.ButtonBlueprint);
        Assert.Null(button.skin);
        // Starts each case from an unclickable button, so the clickable rows prove that the second
        // call turned clicks back on rather than finding them on already.
        button.SetButtonType(ButtonType.Disabled, false);

        button.SetButtonType(type, interactDisabledButton);
        screen.Engine.Step();

        Assert.Equal(type, button.buttonType);
        if (clickable)
        {
            screen.Engine.Click(button);
        }
        else
        {
            Assert.Throws<UiTestException>(() => screen.Engine.Click(button));
        }
    }

    /// <summary>
    /// The expected skin is looked up at Normal scale in each case. Primary at Small must therefore
    /// give the very object that PrimarySquare gives at Normal, and a scale of None must give
    /// Negative's Normal skin.
    /// </summary>
    [Theory]
    [InlineData(ButtonSkinType.Premium, ButtonScaleType.Normal, ButtonSkinType.Premium)]
    [InlineData(ButtonSkinType.Primary, ButtonScaleType.Small, ButtonSkinType.PrimarySquare)]
    [InlineData(ButtonSkinType.PrimarySquare, ButtonScaleType.Normal, ButtonSkinType.PrimarySquare)]
    [InlineData(ButtonSkinType.Negative, ButtonScaleType.None, ButtonSkinType.Negative)]
    public void SetSkinTakesTheStoresSkinOfThatKindAndScale(ButtonSkinType kind, ButtonScaleType scale, ButtonSkinType shown)
    {
        FlexibleUIButton button = screen.Show(ActionButton);

        button.SetSkin(kind, ButtonType.Default, scale, false);

        Assert.Same(Store.GetButtonSkin(shown, ButtonScaleType.Normal), button.skin);
        Assert.Equal(button.skin!.buttonColour, button.Image!.Color);
        Assert.True(button.Button!.Interactable);
    }

    [Fact]
    public void TheStoreHasNoDisabledSkinAndNamesAnUnknownKind()
    {
        // Copied to an array so that later errors can't change it; entries logged before the test
        // then don't disturb the comparisons.
        string[] before = screen.World.Log.Errors.ToArray();
        Assert.Null(Store.GetButtonSkin(ButtonSkinType.Disabled, ButtonScaleType.Small));
        Assert.Equal(before, screen.World.Log.Errors);

        // 40 has no name in the enum, so it is printed as a number in the message. Unlike
        // Disabled, which returns null silently, it adds one error.
        Assert.Null(Store.GetButtonSkin((ButtonSkinType)40, ButtonScaleType.Normal));
        Assert.Equal([.. before, "No skin setup [skinType=40, scaleType=Normal]"], screen.World.Log.Errors);
    }

    [Fact]
    public void AHiddenButtonSkipsRedrawsButSetButtonTypeStillPaints()
    {
        FlexibleUIButton button = screen.Show(ActionButton);
        button.SetButtonType(ButtonType.Hidden, false);
        // Black serves as a marker: while it stays, nothing has repainted the image. SetSkin swaps
        // the skin but leaves the marker, and repeating the Hidden type then paints the new skin's
        // colour.
        button.Image!.Color = Color.Black;

        button.SetSkin(Store.GetButtonSkin(ButtonSkinType.Positive, ButtonScaleType.Normal));
        Assert.Equal(Color.Black, button.Image.Color);

        button.SetButtonType(ButtonType.Hidden, false);
        Assert.Equal(button.skin!.buttonColour, button.Image.Color);
    }

    [Fact]
    public void ABorderLeftHiddenByHandStaysHiddenUntilEnabled()
    {
        FlexibleUIButton button = screen.Show(ActionButton);
        Sprite frame = Sprite.FromTexture(screen.Engine.Backend.CreateTexture("frame", 4, 4, new byte[4 * 4 * 4]));
        var framed = new FlexibleUIButtonSkin { borderSprite = frame, buttonColour = Color.Green };
        Assert.False(button.border!.Enabled);

        // Hiding by hand outranks the skin: the framed skin still hands its sprite to the border,
        // but the border stays off until EnableBorder. After that the skin decides again, and the
        // Action skin turns it off.
        button.DisableBorder();
        button.SetSkin(framed);
        Assert.Same(frame, button.border.Sprite);
        Assert.False(button.border.Enabled);

        button.EnableBorder();
        Assert.True(button.border.Enabled);
        button.SetSkin(Store.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal));
        Assert.False(button.border.Enabled);
    }

    [Fact]
    public void ARowHidesEmptyLabelsForgetsAClearedIconAndRestoresItsFirstPadding()
    {
        RectTransform node = UiObjects.Create("Row", screen.Layer);
        FlexibleUIButtonRow row = node.SceneObject.AddComponent<FlexibleUIButtonRow>();
        row.layoutGroup = node.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.layoutGroup.Padding = new RectOffset(1, 2, 3, 4);
        row.labelText = UiObjects.Create<Zorvikar.Engine.Ui.Text.Label>("Label", node);
        row.icon = UiObjects.Create<Image>("Icon", node);

        row.SetText("");
        row.SetIcon(null, null);
        // Two changes in a row show that the first padding is remembered once. If each call saved
        // what it replaced, the restore would give the 9s instead of 1, 2, 3, 4.
        row.SetLayoutGroupPadding(new RectOffset(9, 9, 9, 9));
        row.SetLayoutGroupPadding(new RectOffset(5, 5, 5, 5));
        row.RestoreLayoutGroupPadding();

        Assert.False(row.labelText.SceneObject.ActiveSelf);
        Assert.False(row.icon.SceneObject.ActiveSelf);
        Assert.False(row.HasIcon(null, null));
        Assert.Equal(new RectOffset(1, 2, 3, 4), row.layoutGroup.Padding);
    }
}
