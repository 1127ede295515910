namespace Zorvikar.Client.Ui.Framework;

/// <summary>A toast that runs <see cref="OnClickAction"/> when its banner is tapped.</summary>
public sealed record ToastButtonContent(string Text, Action? OnClickAction) : IToastContent;
