/*
 * Checks Figure.Percentile and Figure.IsMet together on the samples 1 to n, passed in descending
 * order, against a limit of 19.
 */
using Zarn.Tools.Benching;

namespace Zarn.Tests.Benching;

public sealed class FigureTests
{
    /// <summary>
    /// Of 20 samples, 95 percent are 19, which just meets the limit; of 21 they are 19.95, so the
    /// 20th counts and misses it.
    /// </summary>
    [Theory]
    [InlineData(0, 95, false)]
    [InlineData(20, 95, true)]
    [InlineData(21, 95, false)]
    [InlineData(38, 50, true)]
    [InlineData(20, 100, false)]
    public void AFigureIsMetOnlyIfItWasMeasuredAndEnoughSamplesAreWithinItsLimit(int samples, int percent, bool isMet)
    {
        var value = Figure.Percentile(Enumerable.Range(1, samples).Reverse().Select(sample => (double)sample), percent);

        Assert.Equal(isMet, new Figure("Time", value, Limit: 19, "ms").IsMet);
    }
}
