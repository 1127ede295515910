namespace Zorvikar.Client.Ui.Framework;

/// <summary>A toast that only shows its text.</summary>
public sealed record ToastTextContent(string Text) : IToastContent
{
    public Action? OnClickAction => null;
}
