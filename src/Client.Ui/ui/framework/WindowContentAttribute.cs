namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Marks the one static class of a feature whose <c>public static void Register(WindowFactory windows)</c> gives the
/// window factory that feature's content blueprints; <see cref="WindowContentRegistry"/> finds and runs it. On an
/// assembly above the window framework's (the features'), it tells the registry to look in that assembly too.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Assembly, Inherited = false)]
public sealed class WindowContentAttribute : Attribute
{
}
