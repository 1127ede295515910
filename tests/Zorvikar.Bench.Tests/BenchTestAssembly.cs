using Zorvikar.Client.Tests.Framework;

// The benchmarks' rigs load the whole program through the client's accessors, which read the calling code's client
// context: each case runs in a context of its own (the dry run makes one for each rig that binds none itself), so the
// cases run side by side.
[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "Zorvikar.TestSupport")]
[assembly: TestCasesSideBySide]
