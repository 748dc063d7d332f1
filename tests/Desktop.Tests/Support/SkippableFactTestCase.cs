/*
 * Runs a fact so that a SkipException thrown in it ends as a skip. The base run reports through a
 * wrapping bus, which swaps the matching failure message for a skipped one and counts it; the
 * summary is corrected by that count afterwards.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Nurie.Desktop.Tests.Support;

/// <summary>A test case whose failure by <see cref="SkipException"/> is reported as a skip with the exception's message.</summary>
public sealed class SkippableFactTestCase : XunitTestCase
{
    /// <summary>
    /// Xunit needs a parameterless constructor to recreate a serialized case.
    /// </summary>
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public SkippableFactTestCase() { }

    public SkippableFactTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod testMethod)
        : base(diagnosticMessageSink, display, options, testMethod) { }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
                                                    ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        var skipping = new SkippingMessageBus(messageBus);
        var summary = await base.RunAsync(diagnosticMessageSink, skipping, constructorArguments, aggregator, cancellationTokenSource);
        // The base run counted the swapped test as failed: one skip turns Failed 1, Skipped 0 into
        // 0 and 1, with Total unchanged.
        summary.Failed -= skipping.Skipped;
        summary.Skipped += skipping.Skipped;
        return summary;
    }

    private sealed class SkippingMessageBus(IMessageBus inner) : IMessageBus
    {
        public int Skipped { get; private set; }

        public bool QueueMessage(IMessageSinkMessage message)
        {
            // Only the first, outermost type name counts, so a SkipException wrapped in another
            // exception stays a failure.
            if (message is ITestFailed failed && failed.ExceptionTypes.FirstOrDefault() == typeof(SkipException).FullName)
            {
                Skipped++;
                return inner.QueueMessage(new TestSkipped(failed.Test, failed.Messages.FirstOrDefault() ?? "skipped"));
            }
            return inner.QueueMessage(message);
        }

        // The runner owns the inner bus and disposes it itself.
        public void Dispose() { }
    }
}
