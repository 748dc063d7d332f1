using Nurie.Game.Debug;

namespace Nurie.Game.Tests.Debug;

public sealed class DebugStepsTests
{
    [Theory]
    [InlineData("btnBack1", -1)]
    [InlineData("btnNext10", 10)]
    [InlineData("btnBack300", -300)]
    [InlineData("btnNext300", 300)]
    public void AStepButtonsNameCarriesItsStep(string name, int step) => Assert.Equal(step, DebugSteps.StepOf(name));

    // Opening the sheet shows a count above the limit (a hand-edited save) as it is; only a step moves it.
    [Theory]
    [InlineData(200, 0, 180, 200)]
    [InlineData(200, -1, 180, 199)]
    [InlineData(200, 1, 180, 180)]
    [InlineData(0, -1, 180, 0)]
    [InlineData(7, 1, 7, 7)]
    public void ACountStepsWithinZeroAndItsLimit(int value, int step, int max, int expected) =>
        Assert.Equal(expected, DebugSteps.StepWithin(value, step, max));
}
