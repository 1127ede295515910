using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One sprite for each of a tab's four states; blocks are equal when they hold the same four sprites.</summary>
public readonly record struct TabSpriteBlock(Sprite? disabledSprite, Sprite? visuallyDisabledSprite, Sprite? enabledUnselectedSprite, Sprite? enabledSelectedSprite)
{
    /// <summary>The sprite of the state; any state that is neither disabled nor selected is the unselected one.</summary>
    public Sprite? For(TabState state) => state switch
    {
        TabState.Disabled => disabledSprite,
        TabState.VisuallyDisabled => visuallyDisabledSprite,
        TabState.EnabledSelected => enabledSelectedSprite,
        _ => enabledUnselectedSprite,
    };
}
