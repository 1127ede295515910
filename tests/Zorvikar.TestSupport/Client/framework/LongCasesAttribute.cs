using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// The class's cases each take long (a whole play-through, every window of the game, a screen drawn by a program of its
/// own), or there are many of them one after another: they are started before the others (in an assembly whose cases
/// run side by side, each case; elsewhere the class's collection), so that they end with the rest instead of running on
/// alone after it. On a method, its cases are the longest of all and start before those of a class marked: a class
/// marked holds short cases too, which would otherwise start ahead of a long one declared after them.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = true)]
public sealed class LongCasesAttribute : Attribute
{
    /// <summary>How early the method's cases start: 2 for a method marked, 1 for a method of a class marked, 0 for the rest.</summary>
    internal static int Rank(ITestMethod method) =>
        method.Method.GetCustomAttributes(typeof(LongCasesAttribute).AssemblyQualifiedName!).Any() ? 2
            : method.TestClass.Class.ToRuntimeType()?.IsDefined(typeof(LongCasesAttribute), inherit: true) == true ? 1
            : 0;
}
