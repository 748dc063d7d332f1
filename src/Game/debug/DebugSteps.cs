using System.Globalization;
using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The number rules of the debug steppers: the step a button's name carries and the limits of each value.</summary>
public static class DebugSteps
{
    private const string BackPrefix = "btnBack";
    private const string NextPrefix = "btnNext";

    /// <summary>The lowest picture number a flag stepper shows.</summary>
    public const int LowestNurieNum = 1;

    /// <summary>
    /// The step of a step button named "btnBack" or "btnNext" followed by a number: "btnBack10" is -10, "btnNext300" is 300.
    /// </summary>
    /// <exception cref="FormatException">The name carries no whole number after its prefix.</exception>
    public static int StepOf(string btnName)
    {
        ArgumentNullException.ThrowIfNull(btnName);
        string digits = btnName.Replace(BackPrefix, "", StringComparison.Ordinal).Replace(NextPrefix, "", StringComparison.Ordinal);
        int step = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return btnName.Contains(BackPrefix, StringComparison.Ordinal) ? -step : step;
    }

    /// <summary>The picture number after a step: below 2 it becomes the lowest number, 1.</summary>
    public static int NextNurieNum(int nurieNum, int step)
    {
        long sum = (long)nurieNum + step;
        return sum < 2 ? LowestNurieNum : (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>The ink total after a step, kept within 0 and the largest total a reader gets.</summary>
    public static int NextInkNum(int totalInkNum, int step) => (int)Math.Clamp((long)totalInkNum + step, 0, DataManager.MaxTotalInkNum);

    /// <summary>
    /// A count after one step back (not below 0) or forward (not above <paramref name="max"/>); a step of 0 leaves it as it is.
    /// </summary>
    public static int StepWithin(int value, int step, int max)
    {
        long next = (long)value + step;
        if (step < 0) return (int)Math.Max(next, 0);
        return step > 0 ? (int)Math.Min(next, max) : value;
    }
}
