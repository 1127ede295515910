using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// The members of the parsed objects being read on one thread, innermost last: an object's members are
/// pushed when it is walked and popped when its document is filled, so nested objects of any depth share one
/// list that grows once instead of one array per object.
/// </summary>
/// <remarks>
/// A member is its name and its element alone (two references, where a whole value view holds four): every
/// member stored costs a write barrier per reference, once for each of the file's values.
/// </remarks>
internal sealed class MemberStack
{
    [ThreadStatic]
    private static MemberStack? current;

    private Member[] members = new Member[64];
    private int count;

    /// <summary>This thread's stack.</summary>
    public static MemberStack Current => current ??= new MemberStack();

    public int Count => count;

    public void Push(string name, JsonElement value)
    {
        if (count == members.Length)
        {
            Array.Resize(ref members, members.Length * 2);
        }

        ref var member = ref members[count++];
        member.name = name;
        member.value = value;
    }

    public string NameAt(int index) => members[index].name;

    public JsonElement ValueAt(int index) => members[index].value;

    /// <summary>Drops the members from <paramref name="start"/> on.</summary>
    public void PopTo(int start)
    {
        // The elements hold the parsed file: cleared, so that a thread's idle stack does not keep it alive.
        members.AsSpan(start, count - start).Clear();
        count = start;
    }

    private struct Member
    {
        public string name;
        public JsonElement value;
    }
}
