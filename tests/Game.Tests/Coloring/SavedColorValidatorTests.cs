/*
 * Checks how saved colour numbers are judged before use, in both stored forms: an integer array
 * and a comma-separated clear string. Each check returns an outcome, a damaged flag and the
 * numbers, and the tests hold these three consistent with one another. RuleCases.Nums turns the
 * text of a case into the array to pass in or to expect. A last pair of tests covers the round
 * trip through ClearColorString and the independence of the result from its input.
 */
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class SavedColorValidatorTests
{
    /// <summary>
    /// With four regions an array needs exactly four numbers, each from -1 (unpainted) to 3. An
    /// empty array is valid for a picture of zero regions.
    /// </summary>
    [Theory]
    [InlineData("0,2,1,3", 4, SavedColorsOutcome.Valid)]
    [InlineData("-1,-1,-1,-1", 4, SavedColorsOutcome.Valid)]
    [InlineData("0,2,1", 4, SavedColorsOutcome.WrongLength)]
    [InlineData("0,2,1,3,0", 4, SavedColorsOutcome.WrongLength)]
    [InlineData("0,4,1,3", 4, SavedColorsOutcome.NumberOutOfRange)]
    [InlineData("0,-2,1,3", 4, SavedColorsOutcome.NumberOutOfRange)]
    [InlineData("", 0, SavedColorsOutcome.Valid)]
    public void ASavedArrayMustHoldOneColourNumberPerRegion(string saved, int regionCount, SavedColorsOutcome outcome)
    {
        var check = SavedColorValidator.CheckColorNumArr(RuleCases.Nums(saved), regionCount);
        Assert.Equal(outcome, check.Outcome);
        Assert.Equal(outcome is not SavedColorsOutcome.Valid, check.IsDamaged);
        // The numbers are handed over for a valid array and are null otherwise, so a caller cannot
        // pick up a rejected array from the result.
        Assert.Equal(outcome is SavedColorsOutcome.Valid ? RuleCases.Nums(saved) : null, check.ColorNums);
    }

    /// <summary>
    /// Parsing is strict: a space, a decimal point, an empty field or a value beyond the int range,
    /// such as 99999999999, counts as not a number. Empty text means missing when regions are
    /// expected but valid for zero regions. The legacy form is recognised before the length is
    /// compared, as two entries for five regions still give LegacyForm.
    /// </summary>
    [Theory]
    [InlineData("0,2,1,3", 4, SavedColorsOutcome.Valid)]
    [InlineData("-1,0,-1,3", 4, SavedColorsOutcome.Valid)]
    [InlineData("0,2,1", 4, SavedColorsOutcome.WrongLength)]
    [InlineData("0,2,1,3,", 4, SavedColorsOutcome.WrongLength)]       // a trailing comma
    [InlineData("0,,1,3", 4, SavedColorsOutcome.NotNumbers)]
    [InlineData("0,a,1,3", 4, SavedColorsOutcome.NotNumbers)]
    [InlineData("0, 2,1,3", 4, SavedColorsOutcome.NotNumbers)]
    [InlineData("0,2.0,1,3", 4, SavedColorsOutcome.NotNumbers)]
    [InlineData("0,99999999999,1,3", 4, SavedColorsOutcome.NotNumbers)]
    [InlineData("0,4,1,3", 4, SavedColorsOutcome.NumberOutOfRange)]
    [InlineData("0,-2,1,3", 4, SavedColorsOutcome.NumberOutOfRange)]
    [InlineData("", 4, SavedColorsOutcome.Missing)]
    [InlineData("", 0, SavedColorsOutcome.Valid)]
    [InlineData("(BlockPartsClassV2),(BlockPartsClassV2)", 2, SavedColorsOutcome.LegacyForm)]
    [InlineData("Nurie.BlockPartsClassV2,(BlockPartsClassV2)", 5, SavedColorsOutcome.LegacyForm)]
    public void AClearColourStringMustBeOneNumberFromMinusOneToThreePerRegion(string saved, int regionCount, SavedColorsOutcome outcome)
    {
        var check = SavedColorValidator.CheckClearColorString(saved, regionCount);
        Assert.Equal(outcome, check.Outcome);
        // Missing and legacy text yield no numbers yet are not damaged, and a detail is present
        // for the damaged outcomes alone.
        Assert.Equal(outcome is SavedColorsOutcome.WrongLength or SavedColorsOutcome.NotNumbers or SavedColorsOutcome.NumberOutOfRange, check.IsDamaged);
        Assert.Equal(check.IsDamaged, check.Detail is not null);
        if (outcome is SavedColorsOutcome.Valid) Assert.Equal(RuleCases.Nums(saved), check.ColorNums);
        else Assert.Null(check.ColorNums);
    }

    [Fact]
    public void NothingSavedIsMissingNotDamaged()
    {
        Assert.Equal(SavedColorsOutcome.Missing, SavedColorValidator.CheckColorNumArr(null, 3).Outcome);
        Assert.Equal(SavedColorsOutcome.Missing, SavedColorValidator.CheckClearColorString(null, 3).Outcome);
        Assert.False(SavedColorValidator.CheckClearColorString(null, 3).IsDamaged);
    }

    /// <summary>
    /// The empty case builds an empty string, which reads back as valid because the region count
    /// passed is then zero too.
    /// </summary>
    [Theory]
    [InlineData("0,2,1,3")]
    [InlineData("-1")]
    [InlineData("")]
    public void TheBuiltStringReadsBack(string colorNums)
    {
        var nums = RuleCases.Nums(colorNums);
        string text = ClearColorString.Build(nums);
        Assert.Equal(colorNums, text);
        Assert.Equal(nums, SavedColorValidator.CheckClearColorString(text, nums.Length).ColorNums);
    }

    [Fact]
    public void AValidArrayIsACopy()
    {
        int[] saved = [0, 1];
        var check = SavedColorValidator.CheckColorNumArr(saved, 2);
        // The source is changed after the check, so a result that shared the array would now begin
        // with 3.
        saved[0] = 3;
        Assert.Equal([0, 1], check.ColorNums!);
    }
}
