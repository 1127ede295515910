namespace Zorvikar.Engine.Ui.Layout;

/// <summary>How a content size fitter sizes its rect on one axis.</summary>
public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
