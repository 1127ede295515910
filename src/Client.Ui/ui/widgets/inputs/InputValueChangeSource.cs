namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>What made a validated field report its text.</summary>
public enum InputValueChangeSource
{
    /// <summary>The player edited the text.</summary>
    ValueChange = 0,

    /// <summary>A server check answered.</summary>
    PostEndEditTask = 1,
}
