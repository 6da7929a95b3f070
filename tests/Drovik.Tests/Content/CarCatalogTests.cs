/*
 * Checks the car catalogue against the numbers the game depends on: order, prices, offer ids,
 * handling ranges, rating bars, camera records and looks. Most tests read the whole list through
 * Cars and compare its entries with each other or with fixed limits. The last test goes further
 * and feeds the tuning from CarTemplates into CarPhysics, so the figures promised in the catalogue
 * are compared with what the simulated car does.
 */
using Drovik.Game.Content;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Content;

public sealed class CarCatalogTests
{
    private static IReadOnlyList<CarDefinition> Cars => CarCatalog.All;

    [Fact]
    public void Twenty_two_cars_in_showroom_order_the_first_free_and_prices_rising()
    {
        Assert.Equal(22, Cars.Count);
        // Index must equal the position in the list, because the tuning test uses one number both
        // for Cars[index] and for HandlingOf(index).
        Assert.Equal(Enumerable.Range(0, 22), Cars.Select(c => c.Index));
        Assert.Equal(0, Cars[0].PriceCoins);
        for (var i = 1; i < Cars.Count; i++)
        {
            Assert.True(Cars[i].PriceCoins > Cars[i - 1].PriceCoins, $"car {i} costs no more than car {i - 1}");
        }

        Assert.Equal(Cars.Count, Cars.Select(c => c.Name).Distinct().Count());
        Assert.All(Cars, c => Assert.True(c.RewardedViewsNeeded >= 1));
    }

    [Fact]
    public void Seven_vip_cars_carry_offers_0_to_6_and_every_car_a_rewarded_view_key_of_its_own()
    {
        var vip = Cars.Where(c => c.Purchasable).ToList();
        Assert.Equal(7, vip.Count);
        Assert.Equal(Enumerable.Range(0, 7), vip.Select(c => c.InappId));
        // Compares element by element, so VipCars must hold the same cars in the same order as the
        // filtered list.
        Assert.Equal(vip, CarCatalog.VipCars);
        Assert.False(Cars[0].Purchasable);
        // The seven purchasable cars take ids 0 to 6, so the others need distinct ids outside that
        // range.
        Assert.Equal(Cars.Count, Cars.Select(c => c.InappId).Distinct().Count());
    }

    [Fact]
    public void Handling_stays_within_the_design_ranges_and_the_bars_follow_it()
    {
        Assert.All(Cars, c =>
        {
            Assert.InRange(c.Performance.TopSpeedKmh, 150f, 280f);
            Assert.InRange(c.Performance.MassKg, 1200f, 1800f);
            foreach (var stat in new[] { c.Stats.Speed, c.Stats.Handling, c.Stats.Brake, c.Stats.Acceleration })
            {
                Assert.InRange(stat, 0f, 1f);
            }
        });
        Assert.Equal(280f, CarCatalog.Fastest.Performance.TopSpeedKmh);

        // A faster car never shows a shorter speed bar, a quicker one never a shorter acceleration bar.
        var bySpeed = Cars.OrderBy(c => c.Performance.TopSpeedKmh).ToList();
        for (var i = 1; i < bySpeed.Count; i++)
        {
            Assert.True(bySpeed[i].Stats.Speed >= bySpeed[i - 1].Stats.Speed);
        }

        // Sorted from the longest 0-100 time to the shortest, so the bar may stay level or grow
        // along the list but not shrink.
        var byAcceleration = Cars.OrderByDescending(c => c.Performance.ZeroTo100Seconds).ToList();
        for (var i = 1; i < byAcceleration.Count; i++)
        {
            Assert.True(byAcceleration[i].Stats.Acceleration >= byAcceleration[i - 1].Stats.Acceleration);
        }
    }

    /// <summary>
    /// Each bar counts as whole tenths before adding: 7 + 6 + 5 + 8 = 26. The second row tells this
    /// apart from truncating the sum, which would give 39 instead of 9 * 4 = 36.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.6f, 0.5f, 0.82f, 26)]
    [InlineData(0.99f, 0.99f, 0.99f, 0.99f, 36)]
    public void The_total_rating_truncates_each_bar(float speed, float handling, float brake, float acceleration, int total) =>
        Assert.Equal(total, new CarStats(speed, handling, brake, acceleration).TotalRating);

    [Fact]
    public void Every_car_has_a_camera_record_and_a_look_of_its_own()
    {
        Assert.All(Cars, c =>
        {
            Assert.Equal(11.5f, c.Camera.PitchDegrees);
            Assert.True(c.Camera.AltDistanceM > c.Camera.DefaultDistanceM);
            var cam = CamData.From(c.Camera);
            Assert.Equal(c.Camera.DefaultDistanceM, cam.DefaultCamDistance);
            Assert.Equal(11.5f, cam.TpsPitch);
        });
        // Two cars may share a style or a colour, as long as style, colour and length together
        // differ.
        Assert.Equal(Cars.Count, Cars.Select(c => (c.Look.Style, c.Look.PaintColor, c.Look.LengthM)).Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(21)]
    public void The_vehicle_tuning_drives_as_the_catalogue_says(int index)
    {
        var car = Cars[index];
        var handling = CarTemplates.HandlingOf(index);
        Assert.Equal(car.Performance.TopSpeedKmh, handling.MaxSpeedKmh);
        Assert.Equal(car.Performance.MassKg, handling.MassKg);
        // Simulated results may drift from the catalogue: a car listed at 280 km/h must reach
        // between 252 and 282.8.
        Assert.InRange(CarPhysics.ZeroTo100Seconds(handling), car.Performance.ZeroTo100Seconds * 0.9f, car.Performance.ZeroTo100Seconds * 1.1f);
        Assert.InRange(CarPhysics.StraightLineTopSpeedKmh(handling), car.Performance.TopSpeedKmh * 0.9f, car.Performance.TopSpeedKmh * 1.01f);
    }
}
