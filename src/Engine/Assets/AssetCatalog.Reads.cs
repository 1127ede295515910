using System.Text;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetCatalog
{
    // The text of a catalogue file as reading it whole gives it: UTF-8 unless a byte order mark says otherwise.
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The catalogues last read from files, with the bytes each was read from. Every engine a process starts reads the
    /// same built-in catalogue (a test process starts hundreds), and a catalogue never changes once read: a file whose
    /// bytes equal those of one read before is answered by that catalogue. A file that changed is read again, whatever
    /// its times say; one that logged a skipped entry is never kept, so that every load of it logs the entry.
    /// </summary>
    private static class ReadFiles
    {
        // The built-in catalogue and a content catalogue applied over it, with room for a test's own beside them.
        private const int Kept = 4;
        private static readonly Lock Gate = new();
        private static readonly List<(string Path, byte[] Bytes, AssetCatalog Catalog)> Recent = [];

        public static AssetCatalog? Find(string path, byte[] bytes)
        {
            lock (Gate)
            {
                foreach (var (keptPath, keptBytes, catalog) in Recent)
                {
                    if (string.Equals(keptPath, path, StringComparison.Ordinal) && keptBytes.AsSpan().SequenceEqual(bytes))
                    {
                        return catalog;
                    }
                }
            }

            return null;
        }

        public static void Keep(string path, byte[] bytes, AssetCatalog catalog)
        {
            lock (Gate)
            {
                Recent.RemoveAll(entry => string.Equals(entry.Path, path, StringComparison.Ordinal));
                Recent.Insert(0, (path, bytes, catalog));
                if (Recent.Count > Kept)
                {
                    Recent.RemoveAt(Recent.Count - 1);
                }
            }
        }
    }
}
