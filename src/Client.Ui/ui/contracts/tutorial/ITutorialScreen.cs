namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>What the scenes ask of the tutorial's screen: whether a guide holds the input, and its window hidden while a scene of their own plays.</summary>
public interface ITutorialScreen
{
    /// <summary>True while a guide's overlay shows with its blocker on, so that touches and keys go to it alone.</summary>
    bool IsGuideBlocking { get; }

    /// <summary>Shows or hides the tutorial's window on the canvas's tutorial layer; nothing when the layer holds none.</summary>
    void SetWindowShown(bool shown);
}
