namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Marks the one static class of a feature whose <c>public static void Register(WindowFactory windows)</c> gives the
/// window factory that feature's content blueprints; <see cref="WindowContentRegistry"/> finds and runs it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WindowContentAttribute : Attribute
{
}
