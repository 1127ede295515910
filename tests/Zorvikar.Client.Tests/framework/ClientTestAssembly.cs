[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "Zorvikar.TestSupport")]
