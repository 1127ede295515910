using System.Collections;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// A theory's table whose rows hold large values (a megabyte of bytes): the theory takes only a row's name and reads
/// the row's values by it. The test runner writes every argument of a case into the case it finds, element by element
/// of an array, and reads it back before running it: a few rows of megabytes made the whole assembly's discovery take
/// longer than its tests. Each row is made when its case asks for it, so no case shares another's values.
/// </summary>
/// <example>
/// <code>
/// private static readonly NamedRows&lt;(byte[] Payload, bool Accepted)&gt; Payloads = new()
/// {
///     { "a large text", () => (LargeText(2_500_000), true) },
/// };
///
/// public static TheoryData&lt;string&gt; PayloadNames() => Payloads.Names();
///
/// [Theory]
/// [MemberData(nameof(PayloadNames))]
/// public void APayload(string name)
/// {
///     (byte[] payload, bool accepted) = Payloads[name];
/// </code>
/// </example>
public sealed class NamedRows<TRow> : IEnumerable<string>
{
    private readonly List<(string Name, Func<TRow> Make)> rows = [];

    public void Add(string name, Func<TRow> make)
    {
        if (rows.Exists(row => row.Name == name))
        {
            throw new ArgumentException("Two rows are named \"" + name + "\".", nameof(name));
        }

        rows.Add((name, make));
    }

    /// <summary>The named row's values, made anew.</summary>
    public TRow this[string name] =>
        rows.Find(row => row.Name == name).Make is { } make ? make() : throw new KeyNotFoundException("No row is named \"" + name + "\".");

    /// <summary>The rows' names in table order, as the theory's data.</summary>
    public TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach ((string name, _) in rows)
        {
            names.Add(name);
        }

        return names;
    }

    public IEnumerator<string> GetEnumerator() => rows.Select(row => row.Name).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
