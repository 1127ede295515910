namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum Transition
{
    /// <summary>Nothing changes.</summary>
    None,

    /// <summary>The target graphic cross-fades to the state's colour of the <see cref="ColorBlock"/>.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite of the <see cref="SpriteState"/>.</summary>
    SpriteSwap,

    /// <summary>The state's trigger of the <see cref="AnimationTriggers"/> is raised for an animator to play.</summary>
    Animation,
}
