using Xunit.Sdk;

namespace Nurie.Desktop.Tests.Support;

/// <summary>A fact that may decide while it runs that it cannot run here: <see cref="Skip.Because"/> reports it as skipped, not passed or failed.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
[XunitTestCaseDiscoverer("Nurie.Desktop.Tests.Support.SkippableFactDiscoverer", "Nurie.Desktop.Tests")]
public sealed class SkippableFactAttribute : FactAttribute;
