/*
 * Checks the numeric helpers: parsing and showing ranges, strict number parsing, angle
 * normalisation, bounds, counting, weighted picks and partial shuffles. Random picks are made
 * predictable by the nested Loaded, which returns a chosen draw, so that every band of weights can
 * be walked through. The shuffle uses real randomness under a HeadlessHost and is judged by what
 * moved and what stayed.
 */
using System.Globalization;
using Zarn.Generic;
using Zarn.Generic.Extensions;
using static Zarn.Generic.MathUtils;

namespace Zarn.Tests;

public sealed class NumberTests
{
    /// <summary>
    /// Bounds are put in order, so "3;1,5" gives 1.5 to 3, and a single number serves as both ends.
    /// A dash can separate bounds, while a minus sign needs the semicolon form.
    /// </summary>
    [Theory]
    [InlineData("(1.5;3)", 1.5f, 3)]
    [InlineData("3;1,5", 1.5f, 3)]
    [InlineData("1.5-3", 1.5f, 3)]
    [InlineData("(-2;3)", -2, 3)]
    [InlineData(" 4 ", 4, 4)]
    public void ARangeIsReadInEveryForm(string text, float lower, float upper)
    {
        var range = FloatRange.Parse(text);

        Assert.Equal((lower, upper), (range.Lower, range.Upper));
    }

    [Fact]
    public void ARangeShowsSevenDigitsInTheLocalesForm()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var text = new FloatRange(3, 1 / 3f).ToString();
        // Restored before the assertion, so that a failure there can't leave the changed culture
        // behind for other tests.
        CultureInfo.CurrentCulture = before;

        Assert.Equal("(0,3333333;3)", text);
    }

    [Fact]
    public void MalformedAndOversizedNumbersFailButInfinityByNameIsRead()
    {
        Assert.Throws<FormatException>(() => FloatRange.Parse("-2-3"));
        Assert.Throws<FormatException>(() => Parse.ToFloat("1,000.5"));
        // The platform's own parsing turns 1e39 into infinity without complaint, so the helper has
        // to tell an overflow from infinity written by name.
        Assert.Throws<OverflowException>(() => Parse.ToFloat("1e39"));
        Assert.Throws<OverflowException>(() => Parse.ToDouble("-1e309"));
        Assert.Equal(float.NegativeInfinity, Parse.ToFloat("-Infinity"));
    }

    /// <summary>
    /// The last angle is more than four billion turns, beyond the range of an int, so whole turns
    /// can't be counted in one.
    /// </summary>
    [Theory]
    [InlineData(4.712389f)]
    [InlineData(-20)]
    [InlineData(1e9f)]
    [InlineData(-3e10f)]
    public void ANormalisedAnglePointsTheSameWay(float angle)
    {
        Assert.InRange(AngleNormalize(angle), -MathF.PI, MathF.PI);
        Assert.InRange(AngleNormalize2PI(angle), 0, MathF.Tau);
        Assert.Equal(Math.Sin(angle), Math.Sin(AngleNormalize(angle)), 1e-4);
        Assert.Equal(Math.Cos(angle), Math.Cos(AngleNormalize2PI(angle)), 1e-4);
    }

    /// <summary>
    /// Both ends belong to the range; wrapping into a half-open interval would turn one half turn
    /// into the other.
    /// </summary>
    [Theory]
    [InlineData(MathF.PI)]
    [InlineData(-MathF.PI)]
    public void AHalfTurnKeepsItsSign(float angle) => Assert.Equal(angle, AngleNormalize(angle));

    [Fact]
    public void AnInfiniteAngleHasNoDirection()
    {
        Assert.Equal(float.NaN, AngleNormalize2PI(float.PositiveInfinity));
        Assert.Equal(float.NaN, AngleDiff(float.PositiveInfinity, 0));
    }

    [Theory]
    [InlineData(IncludeBoundaries.None, false, false)]
    [InlineData(IncludeBoundaries.Lower, true, false)]
    [InlineData(IncludeBoundaries.Upper, false, true)]
    [InlineData(IncludeBoundaries.Both, true, true)]
    public void BoundsCountOnlyWhenIncluded(IncludeBoundaries include, bool lower, bool upper)
    {
        // The bounds are passed larger first, 10 then 5, and must still enclose 7.
        Assert.Equal([lower, true, upper], new[] { 5, 7, 10 }.Select(value => IsWithinRange(value, 10, 5, include)));
    }

    [Fact]
    public void CountingIncludesBothEndsEitherWay()
    {
        Assert.Equal([3, 2, 1], 3.EnumerateTo(1));
        // A counter stepped past int.MaxValue would wrap round, so the end has to be noticed
        // before stepping.
        Assert.Equal([int.MaxValue], int.MaxValue.EnumerateTo(int.MaxValue));
    }

    [Fact]
    public void AWeightedPickGivesEachCandidateABandAsWideAsItsWeight()
    {
        int[] weights = [0, 3, 1];
        ZarnTuple<string, int>[] pairs = [new("a", -5), new("b", 3), new("c", 1)];

        // The weights 0, 3, 1 give draws 0 to 2 to index 1 and draw 3 to index 2; a zero weight
        // has no band.
        Assert.Equal([1, 1, 1, 2], 0.EnumerateTo(3).Select(draw => new Loaded(draw).ElementIndex(weights, weight => weight)));
        // The negative weight counts as nothing: b takes draws 0 to 2, c takes 3, and 4 lies past
        // the total and finds nobody.
        Assert.Equal(["b", "b", "c", null], 1.EnumerateTo(4).Select(draw => RandomUtils.GetValueForRangeOrDefault(pairs, draw)));
        Assert.Equal(-1, new Loaded(0).Range(5, 9, _ => 0));
        Assert.Null(new Loaded(0).Element(["a"], _ => 0));
    }

    [Fact]
    public void APartialShuffleMovesOnlyItsPart()
    {
        using var host = new HeadlessHost();
        var numbers = Enumerable.Range(0, 20).ToList();

        // The count of 100 reaches past the end and is cut to the remaining 15. NotEqual could
        // fail by chance just once in about 1.3 trillion fair shuffles.
        numbers.Shuffle(5, 100);

        Assert.Equal(Enumerable.Range(0, 5), numbers[..5]);
        Assert.NotEqual(Enumerable.Range(5, 15), numbers[5..]);
        Assert.Equal(Enumerable.Range(5, 15), numbers[5..].Order());
    }

    /// <summary>
    /// Ignores the bounds it is given and overrides this overload alone, so a helper that drew
    /// through another one would get true random numbers.
    /// </summary>
    private sealed class Loaded(int draw) : Random
    {
        public override int Next(int minValue, int maxValue) => draw;
    }
}
