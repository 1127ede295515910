/*
 * Gives language tests a working loader over real files, with control over when built-in reads
 * finish. The constructor creates the folders, connects the loader to the shared LanguageContext
 * and records each reported request in Succeeded or Failed. Tests write files with Downloaded or
 * BuiltIn, start a load and call WaitFor, which pumps the message queue and ticks Resources in
 * turn. Dispose must run at the end, to stop the log capture and remove the folders.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// A fresh language context with an engine loader over a temporary data folder and a temporary folder of
/// built-in texts; built-in resources load when the queue is pumped, as the scene's loader does once a frame.
/// </summary>
public sealed class LanguageRig : IDisposable
{
    /// <summary>
    /// The new Guid gives each rig its own root, so rigs do not see each other's files. Both
    /// folders lie below it, and deleting the root clears everything.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "zorvikar-language-" + Guid.NewGuid().ToString("N"));

    public LanguageRig(ClientLanguageLoadType loadType = ClientLanguageLoadType.LoadFromRemoteThenLocal)
    {
        // Pumping before the capture starts keeps whatever leftover work logs out of this rig's
        // Log, where tests compare exact lists of warnings.
        QueuePump.Once();
        Log = LogCapture.Start();
        // The folders have to exist before a test writes a file, since Write does not create them.
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(BuiltInFolder);
        Loader = new EngineLanguageLoader(Resources, DataFolder, BuiltInFolder);
        Loader.SetClientLanguageLoadType(loadType);
        Context.LanguageLoader = Loader;
        // The lists keep the order and number of reports, so a test can compare a whole list to
        // show that a request was answered once or not at all.
        Context.OnLanguageRequestSuccess += (source, _) => Succeeded.Add((LanguageLoadRequest)source!);
        Context.OnLanguageRequestFailure += (source, _) => Failed.Add((LanguageLoadRequest)source!);
    }

    public string DataFolder => Path.Combine(root, "data");

    public string BuiltInFolder => Path.Combine(root, "builtin");

    public LogCapture Log { get; }

    public PumpedResourceLoader Resources { get; } = new();

    public EngineLanguageLoader Loader { get; }

    /// <summary>
    /// This is the process-wide instance, not one owned by the rig. The static lookups read it too,
    /// which is why a load through the rig shows up in them.
    /// </summary>
    public LanguageContext Context => LanguageContext.Instance;

    public List<LanguageLoadRequest> Succeeded { get; } = [];

    public List<LanguageLoadRequest> Failed { get; } = [];

    public void Downloaded(string name, params (string Key, string Text)[] texts) => Write(DataFolder, name, texts);

    public void BuiltIn(string name, params (string Key, string Text)[] texts) => Write(BuiltInFolder, name, texts);

    /// <summary>Pumps the queue and the resource loader until the request has been answered.</summary>
    public void WaitFor(LanguageLoadRequest request) =>
        QueuePump.Until(() => { Resources.Tick(); return Succeeded.Contains(request) || Failed.Contains(request); }, "the language request " + request);

    public void Dispose()
    {
        // Work still queued runs while the capture and the folders are in place, and only then are
        // they taken away.
        QueuePump.Once();
        Log.Dispose();
        // A folder that cannot be deleted, for example because a file in it is still open, must
        // not fail a test whose assertions have passed.
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }

    private static void Write(string folder, string name, (string Key, string Text)[] texts)
    {
        // Keys and texts go in unescaped, so callers must avoid quotes and backslashes. The pair
        // ~gui_ok and OK becomes {"~gui_ok":"OK"}, and no pairs at all give an empty object.
        string body = string.Join(",", texts.Select(t => "\"" + t.Key + "\":\"" + t.Text + "\""));
        File.WriteAllText(Path.Combine(folder, name + ".json"), "{" + body + "}");
    }

    /// <summary>The scene's resource loader without a scene: the test ticks it.</summary>
    public sealed class PumpedResourceLoader : IAsyncResourceLoader
    {
        /// <summary>
        /// A request stays here until its own Tick returns true, so a test that does not tick holds
        /// a load open for as long as it likes.
        /// </summary>
        private readonly List<IEngineAsyncResourceRequest> pending = [];

        public List<string> Asked { get; } = [];

        public bool IsLoadingResources() => pending.Count > 0;

        public void LoadResourceAsync(IEngineAsyncResourceRequest request)
        {
            pending.Add(request);
            // Text requests are noted by name when they are made, not when they finish, so Asked
            // also lists files that turn out to be missing. Other kinds of request are queued
            // without being noted.
            if (request is EngineAsyncResourceRequest<TextResource> resource)
            {
                Asked.Add(resource.FileName);
            }
        }

        /// <summary>
        /// Each pending request is ticked once per call. Those returning true are removed, and the
        /// rest wait for the next call.
        /// </summary>
        public void Tick() => pending.RemoveAll(request => request.Tick());
    }
}
