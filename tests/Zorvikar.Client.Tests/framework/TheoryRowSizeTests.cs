using System.Reflection;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// The test runner writes every argument of a theory's row into the case it finds, element by element of an array,
/// and reads it back before the run: rows of megabytes once made this assembly's discovery take longer than its tests.
/// A row passes its large values by name (<see cref="NamedRows{TRow}"/>).
/// </summary>
public sealed class TheoryRowSizeTests
{
    // A few kilobytes of bytes is a fixture; the rows that cost seconds held hundreds of kilobytes or more.
    private const int MostArrayElements = 16 * 1024;

    [Fact]
    public void NoTheoryRowPassesALargeArray()
    {
        var large = new List<string>();
        foreach (MethodInfo method in typeof(TheoryRowSizeTests).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)))
        {
            foreach (DataAttribute data in method.GetCustomAttributes<DataAttribute>())
            {
                if (data is InlineDataAttribute)
                {
                    continue;
                }

                foreach (object?[] row in data.GetData(method))
                {
                    int elements = row.Sum(ArrayElements);
                    if (elements > MostArrayElements)
                    {
                        large.Add(method.DeclaringType!.Name + "." + method.Name + " (" + row.FirstOrDefault() + "): " + elements + " elements");
                    }
                }
            }
        }

        Assert.True(large.Count == 0, "Theory rows pass large arrays; pass their names and read the values by them:\n" + string.Join("\n", large));
    }

    [Fact]
    public void AMegabyteOfBytesOrArraysOfArraysAreLargeAndARowsNameIsNot()
    {
        Assert.True(ArrayElements(new byte[1 << 20]) > MostArrayElements);
        Assert.True(ArrayElements(new object[] { new byte[MostArrayElements / 2], new[] { new int[MostArrayElements / 2] } }) > MostArrayElements);
        Assert.Equal(0, ArrayElements("a row's name"));
    }

    private static int ArrayElements(object? value) => value switch
    {
        Array array when array.GetType().GetElementType()!.IsPrimitive => array.Length,
        Array array => array.Length + array.Cast<object?>().Sum(ArrayElements),
        _ => 0,
    };
}
