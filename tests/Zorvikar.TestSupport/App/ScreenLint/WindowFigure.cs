using Zorvikar.Engine;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// A text a window draws that holds a number: the window's key, the path of its label below the window (as the screen
/// lint names it), what it reads, and the label's object, from which a stated source finds the row it stands in.
/// </summary>
public sealed record WindowFigure(string Content, string Path, string Text, SceneObject Label)
{
    /// <summary>The first component of that kind on the label or above it: the row or card the figure belongs to.</summary>
    public T? Row<T>()
        where T : Component => Label.GetComponentInParent<T>();

    public override string ToString() => Content + " | " + Path + " reads \"" + Text.Replace("\n", "/", StringComparison.Ordinal) + "\"";
}
