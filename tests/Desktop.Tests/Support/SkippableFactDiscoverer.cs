/*
 * Xunit reaches this discoverer through the type and assembly names written as strings in the
 * attribute, so renaming either breaks discovery.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Nurie.Desktop.Tests.Support;

/// <summary>Makes one <see cref="SkippableFactTestCase"/> per <see cref="SkippableFactAttribute"/> method.</summary>
public sealed class SkippableFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        // Theory data is not expanded: one method gives one case.
        yield return new SkippableFactTestCase(diagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(),
            discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
    }
}
