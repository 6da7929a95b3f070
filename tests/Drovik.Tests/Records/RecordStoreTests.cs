/*
 * Checks the record rules without building a scene: when a value replaces a stored one, how a
 * recorded run survives being turned into text and back, and how stored values become rows of the
 * record sheet. The record and sheet tests use an in-memory preference store of their own, so no
 * result depends on another test. The codec tests work directly on GhostRun objects, first with a
 * long smooth drive and then with damaged text.
 */
using System.Numerics;
using Drovik.Engine.Preferences;
using Drovik.Game.Records;

namespace Drovik.Tests.Records;

public sealed class RecordStoreTests
{
    [Theory]
    [InlineData(null, 40f, true, true)]      // a first time is a record
    [InlineData(45f, 40f, true, true)]       // a lower time beats
    [InlineData(40f, 40f, true, false)]      // a tie does not
    [InlineData(40f, 45f, true, false)]
    [InlineData(120f, 130f, false, true)]    // a higher speed beats
    [InlineData(120f, 110f, false, false)]
    [InlineData(null, 0f, true, false)]      // nothing measured is no record
    [InlineData(null, float.NaN, false, false)]
    public void A_record_falls_only_to_a_better_value(float? stored, float value, bool lowerIsBetter, bool falls)
    {
        using var prefs = PreferenceStore.InMemory();
        // A null leaves the key unwritten, which RecordBook must report as null and not as zero.
        if (stored is { } s)
        {
            prefs.SetFloat("R", s);
        }

        var book = new RecordBook(prefs);
        Assert.Equal(falls, book.TryImprove("R", value, lowerIsBetter, out var improvement));
        // A refused value must leave the store as it was, so the expected result is the old value,
        // or null if there was none.
        Assert.Equal(falls ? value : stored, book.Get("R"));
        if (falls)
        {
            Assert.Equal(stored, improvement.Previous);
        }
    }

    [Fact]
    public void Two_minutes_of_driving_pack_small_and_come_back_within_a_millimetre()
    {
        var run = new GhostRun { CarIndex = 5 };
        // 6000 steps of 0.02 s make 120 s. The path is a wide ellipse with a 5 cm bob and a steady
        // turn, so positions and rotations both keep changing.
        for (var i = 0; i < 6000; i++)
        {
            var t = i * 0.02f;
            var yaw = t * 0.3f;
            run.Add(new Vector3(200f * MathF.Sin(t * 0.2f), 0.6f + 0.05f * MathF.Sin(t * 9f), 180f * MathF.Cos(t * 0.2f)),
                Quaternion.CreateFromYawPitchRoll(yaw, 0.02f * MathF.Sin(t), 0.01f));
        }

        var text = GhostCodec.Encode(run);
        // Seven raw floats per step would take 28 bytes, or 168,000 bytes in all, which is 224,000
        // characters in Base64. The limit therefore demands a tighter packing than that.
        Assert.True(text.Length < 200_000, $"{text.Length} characters");

        var back = new GhostRun();
        Assert.True(GhostCodec.TryDecode(text, back, out var error), error);
        Assert.Equal(run.Count, back.Count);
        Assert.Equal(5, back.CarIndex);
        // A stride of 37 samples 163 steps spread over the whole run, so an error that builds up
        // along the way would show in the later ones.
        for (var i = 0; i < run.Count; i += 37)
        {
            Assert.True(Vector3.Distance(run.PositionAt(i), back.PositionAt(i)) < 0.001f);
            // A quaternion and its negative describe the same rotation, hence the absolute value.
            // A dot product of 0.99999 allows a difference of about half a degree.
            var turn = MathF.Abs(Quaternion.Dot(run.RotationAt(i), back.RotationAt(i)));
            Assert.True(turn > 0.99999f, $"step {i}: {turn}");
        }
    }

    [Fact]
    public void A_damaged_ghost_is_refused_without_throwing()
    {
        var run = new GhostRun();
        for (var i = 0; i < 100; i++)
        {
            run.Add(new Vector3(i, 0f, 0f), Quaternion.Identity);
        }

        var good = GhostCodec.Encode(run);
        var bytes = Convert.FromBase64String(good);
        // Flipping one bit near the end keeps the length and the Base64 form valid, so the decoder
        // has to notice the changed content itself.
        bytes[^3] ^= 0x40;
        var cases = new[] { "", "not base64!", Convert.ToBase64String(bytes), good[..(good.Length / 2)], Convert.ToBase64String(new byte[3]) };
        var into = new GhostRun();
        foreach (var damaged in cases)
        {
            Assert.False(GhostCodec.TryDecode(damaged, into, out var error), damaged);
            Assert.NotEmpty(error);
            // The same target is used for all five cases, so a failed decode must not leave steps
            // behind for the next one.
            Assert.Equal(0, into.Count);
        }
    }

    [Theory]
    [InlineData(false, "161 km/h")]
    [InlineData(true, "100 mph")]
    public void The_sheet_lists_the_fastest_cars_first_in_the_chosen_unit(bool mph, string shown)
    {
        using var prefs = PreferenceStore.InMemory();
        // Speeds are stored in km/h whatever unit is shown: 161 km/h is about 100.04 mph and
        // appears as 100 mph.
        prefs.SetFloat(RecordKeys.CarTopSpeed(3), 120f);
        prefs.SetFloat(RecordKeys.CarTopSpeed(0), 161f);
        prefs.SetFloat(RecordKeys.CourseTime(2), 65.34f);

        var sections = RecordSheet.Read(prefs, mph);
        var cars = sections.Single(s => s.Title == "TOP SPEED").Rows;
        Assert.Equal((Drovik.Game.Content.CarCatalog.Get(0).Name, shown), (cars[0].Label, cars[0].Value));
        // Only cars with a stored speed get a row, whereas the course list below keeps a row for
        // courses without a time.
        Assert.Equal(2, cars.Count);
        var courses = sections.Single(s => s.Title == "COURSES").Rows;
        // Course keys count from 1, so course 2 fills the second row. Its 65.34 s is one minute
        // and 5.34 s, shown with one decimal.
        Assert.Equal(["—", "1:05.3", "—", "—"], courses.Select(r => r.Value));
        Assert.Equal(new RecordRow("None yet", RecordSheet.Unset), sections.Single(s => s.Title == "SPEED CAMERAS").Rows.Single());
    }
}
