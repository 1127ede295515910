namespace Zorvikar.Engine.Ui.Layout;

/// <summary>How a grid finds its column and row counts.</summary>
public enum GridConstraint
{
    /// <summary>As many cells per row as the width holds.</summary>
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}
