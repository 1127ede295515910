namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// Where a window's figure comes from: the window's key, the end of the figure's path below the window, the source in
/// words (what of the server's copy, which of its rules, which document of its data set), and the expected reading
/// computed from the server's copy; null where the source finds nothing on the server for the figure's row.
/// </summary>
public sealed record FigureSource(string Content, string PathEnd, string Says, Func<WindowFigure, ServerCopy, ExpectedFigure?> Expected);
