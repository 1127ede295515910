namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>When a scroll view shows its scrollbars.</summary>
public enum ScrollbarVisibility
{
    /// <summary>Always, while its axis can scroll.</summary>
    Permanent,

    /// <summary>Only while the content is larger than the view on its axis.</summary>
    AutoHide,

    /// <summary>Like <see cref="AutoHide"/>, and the viewport grows into the space of a hidden bar.</summary>
    AutoHideAndExpandViewport,
}
