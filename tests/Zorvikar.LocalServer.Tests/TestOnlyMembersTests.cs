using System.Reflection;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// The public members of the server that no program code (src/ and tools/ outside the server's own class) uses are
/// there for tests alone. Their list may only shrink: a new one belongs on the tests' side (internal, seen by the
/// test assemblies), and one the program has come to use leaves the list.
/// </summary>
public sealed partial class TestOnlyMembersTests
{
    private static readonly string[] TestOnly =
    [
        "DataFileAddress",
        "DisposeAsync",
        "GamePort",
        "HttpBaseAddress",
        "PurchaseRewardSource",
        "StopAsync",
        "SupportDesk",
    ];

    [Fact]
    public void OnlyTheListedPublicMembersOfTheServerAreUsedByTestsAlone()
    {
        HashSet<string> used = UsedByTheProgram();

        var unused = typeof(LocalGameServer).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(member => member is not ConstructorInfo && member is not MethodBase { IsSpecialName: true })
            .Select(member => member.Name)
            .Where(name => !used.Contains(name))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();

        var added = unused.Except(TestOnly, StringComparer.Ordinal).ToList();
        var stale = TestOnly.Except(unused, StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0, "Public members of the server that only tests use; make them internal for the test assemblies:\n" + string.Join("\n", added));
        Assert.True(stale.Count == 0, "The program uses these now, or they are gone; take them off the list:\n" + string.Join("\n", stale));
    }

    // Every name the program's sources reach through a member access, outside the server's own partial files.
    private static HashSet<string> UsedByTheProgram()
    {
        string root = RepositoryFolder.Root();
        string own = Path.Combine(root, "tools", "LocalServer") + Path.DirectorySeparatorChar;
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (string folder in new[] { "src", "tools" })
        {
            foreach (string path in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
                bool output = relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal);
                bool server = path.StartsWith(own, StringComparison.Ordinal) && Path.GetDirectoryName(path) + Path.DirectorySeparatorChar == own
                    && Path.GetFileName(path).StartsWith("LocalGameServer.", StringComparison.Ordinal);
                if (output || server)
                {
                    continue;
                }

                foreach (Match access in MemberAccess().Matches(File.ReadAllText(path)))
                {
                    used.Add(access.Groups[1].Value);
                }
            }
        }

        return used;
    }

    [GeneratedRegex(@"\.\s*([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex MemberAccess();
}
