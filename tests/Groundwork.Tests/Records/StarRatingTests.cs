/*
 * Pins the star limits, which include their end values (with a par of 20, three stars up to 20 and
 * two up to 30), and the time format, which rounds to tenths before splitting off minutes, so
 * 59.96 reads 1:00.0 and not 0:60.0.
 */
using Groundwork.Game.Model;

namespace Groundwork.Tests.Records;

public sealed class StarRatingTests
{
    [Theory]
    [InlineData(12.0f, 20f, 3)]
    [InlineData(20.0f, 20f, 3)]
    [InlineData(20.1f, 20f, 2)]
    [InlineData(30.0f, 20f, 2)]
    [InlineData(30.1f, 20f, 1)]
    [InlineData(400f, 20f, 1)]
    public void Stars_follow_the_par(float seconds, float par, int stars) => Assert.Equal(stars, StarRating.For(seconds, par));

    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(14.56f, "0:14.6")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(125.3f, "2:05.3")]
    public void Times_read_as_minutes_seconds_and_tenths(float seconds, string shown) => Assert.Equal(shown, LevelRecords.Format(seconds));
}
