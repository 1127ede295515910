namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>Whether a node is one of a visibility scroll view's children in view.</summary>
public enum ChildVisibleResult
{
    Visible = 0,
    NotVisible = 1,
    NotChild = 2,
    Invalid = 3,
}
