/*
 * Takes each entry of Sounds.All, synthesises and normalises its samples and encodes them as a
 * wave file. The bytes are then either written to the folder or used only for their length in a
 * catalogue entry, and the entries are printed together at the end.
 */
using System.Security.Cryptography;
using System.Text;
using Zorvikar.Engine.Audio;
using Zorvikar.SoundGen;

// Writes the placeholder sounds into assets/sounds (or the folder given), the same bytes on every run.
// With --catalog it prints their catalogue entries instead.
var catalog = args.Contains("--catalog");
var folder = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindSounds();
Directory.CreateDirectory(folder);
var entries = new List<string>();
foreach (var (key, rate, loop, make) in Sounds.All())
{
    var samples = Synth.Normalise(make(), loop);
    var bytes = WaveFile.Write(samples, 1, rate);
    var file = key + ".wav";
    if (catalog)
    {
        // Hashing the key gives the same guid on every run, so it changes only if the key does.
        var guid = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("clip:" + key)));
        entries.Add($$"""    { "guid": "{{guid}}", "type": "clip", "key": "{{key}}", "labels": ["sound"], "size": {{bytes.Length}}, "path": "sounds/{{file}}" }""");
    }
    else
    {
        File.WriteAllBytes(Path.Combine(folder, file), bytes);
    }
}

if (catalog)
{
    Console.WriteLine(string.Join(",\n", entries));
}
else
{
    Console.WriteLine($"{Sounds.All().Count()} sounds written to {folder}");
}

static string FindSounds()
{
    // The marker is assets/fonts, so assets/sounds need not exist yet.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts")))
        {
            return Path.Combine(dir.FullName, "assets", "sounds");
        }
    }

    throw new DirectoryNotFoundException("No assets folder above the working directory; name the output folder.");
}
