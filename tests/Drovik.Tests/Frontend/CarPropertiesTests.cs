/*
 * Checks how a car's four stats, held as fractions of one, become the total rating and the short
 * texts on the garage screen, first on chosen values and then on the whole catalogue.
 */
using Drovik.Game.Content;
using Drovik.Game.Frontend;

namespace Drovik.Tests.Frontend;

public sealed class CarPropertiesTests
{
    /// <summary>
    /// Each stat counts its whole tenths: 0.75, 0.6, 0.5 and 0.82 give 7 + 6 + 5 + 8 = 26. Adding
    /// first would give 2.67, and so 26 only by chance; four times 0.99 would give 39 instead of
    /// 36.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.6f, 0.5f, 0.82f, 26)]
    [InlineData(0.99f, 0.99f, 0.99f, 0.99f, 36)]
    [InlineData(0.05f, 0.09f, 0.1f, 0.19f, 2)]
    [InlineData(0.7f, 0.3f, 0.6f, 0.9f, 25)] // floats just under a tenth still count it
    public void The_total_truncates_each_stat_before_adding(float speed, float handling, float brake, float acceleration, int total)
    {
        var stats = new CarProperties { CarSpeed = speed, CarHandling = handling, CarBrake = brake, CarAcceleration = acceleration };

        Assert.Equal(total, stats.TotalRating);
    }

    [Theory]
    [InlineData(0.75f, "7.5")]
    [InlineData(0.8f, "8")]
    [InlineData(0.82f, "8.2")]
    [InlineData(0.99f, "9.9")]
    public void A_stat_shows_ten_times_its_value_without_trailing_zeros(float stat, string text)
    {
        Assert.Equal(text, CarProperties.ValueText(stat));
    }

    [Fact]
    public void Every_catalogue_car_shows_short_values_and_the_same_total_as_its_stats()
    {
        Assert.All(CarCatalog.All, car =>
        {
            var properties = CarProperties.From(car.Stats);
            Assert.Equal(car.Stats.TotalRating, properties.TotalRating);
            // Three characters are enough for one digit, the point and one decimal, as in "8.2".
            Assert.True(CarProperties.ValueText(properties.CarAcceleration).Length <= 3, car.Name);
        });
    }
}
