namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a toast banner shows, and what a tap on it runs (none for a plain text).</summary>
public interface IToastContent
{
    string Text { get; }

    Action? OnClickAction { get; }

    /// <summary>Adds what the notice shows beside its text to its banner, once made; nothing by default.</summary>
    void Decorate(SimpleToast toast)
    {
    }
}
