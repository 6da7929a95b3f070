using Drovik.Game.Records;
using Drovik.Tests.Play;

namespace Drovik.Tests.Records;

public sealed class TopSpeedRecordTests
{
    [Fact]
    public void A_climbing_top_speed_is_not_saved_on_every_rise_but_is_saved_whole_when_the_car_is_left()
    {
        // Each save is a flushed write on the frame; a climb of a few seconds must not cost one every other second.
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var key = RecordKeys.CarTopSpeed(game.Level.dummyCarRCC!.id);
        var car = game.Level.activeCar!;
        var fastest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            car.Body!.Velocity = car.Transform.Forward * (8f + frame * 0.06f);
            game.Scene.Frames(1);
            fastest = MathF.Max(fastest, MathF.Abs(car.SpeedKmh));
        }

        Assert.True(fastest > 60f, $"the car reached only {fastest:0} km/h");
        Assert.False(game.World.Prefs.HasKey(key), "the top speed was saved while it was still climbing");

        game.Mode.SwitchControll(0);
        game.Scene.Frames(2);
        Assert.InRange(game.World.Prefs.GetFloat(key), fastest - 1f, fastest + 0.01f);
    }
}
