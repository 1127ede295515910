using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A button's state sprites for each of a tab's four states.</summary>
public readonly record struct TabSpriteState(SpriteState disabledSprites, SpriteState visuallyDisabledSprites, SpriteState enabledUnselectedSprites, SpriteState enabledSelectedSprites)
{
    /// <summary>The state sprites of the tab state, mapped as <see cref="TabSpriteBlock.For"/> maps sprites.</summary>
    public SpriteState For(TabState state) => state switch
    {
        TabState.Disabled => disabledSprites,
        TabState.VisuallyDisabled => visuallyDisabledSprites,
        TabState.EnabledSelected => enabledSelectedSprites,
        _ => enabledUnselectedSprites,
    };
}
