// A hung test ends the test process with its name (HungTestWatch).
[assembly: TestFramework("Zorvikar.WatchedTestFramework", "Zorvikar.LocalServer.Tests")]
