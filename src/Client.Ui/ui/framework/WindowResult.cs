namespace Zorvikar.Client.Ui.Framework;

/// <summary>A content window and the content panel it holds.</summary>
public readonly record struct WindowResult<T>(ContentWindow window, T contentPanel)
    where T : ContentPanel;
