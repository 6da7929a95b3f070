/*
 * Turns one table of hand-set rows into complete car definitions, once during type initialisation,
 * and serves them by index. Build reads performance and look from each row, then derives the stat
 * bars, camera, showroom light, offer number and rewarded-view count. Static members initialise in
 * the order they are written, so Cars must stay above VipCars and Fastest, which read it. A row's
 * position is the car's index, so moving a row also changes its price and can change its offer
 * number.
 */
using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>
/// The 22 cars in showroom order: the one source for the showroom, the gameplay templates, the camera records and
/// the offers. Car 0 is free; prices rise with the index. The seven VIP cars carry offer numbers 0..6 in index order.
/// </summary>
public static class CarCatalog
{
    /// <summary>
    /// Must equal the number of rows in Build: IsValidIndex trusts this constant and does not look
    /// at the array.
    /// </summary>
    public const int Count = 22;
    /// <summary>
    /// Must equal the number of rows flagged VIP, because plain cars are numbered from here. With
    /// an eighth VIP row, its offer number 7 would repeat the first plain car's id.
    /// </summary>
    public const int VipCount = 7;

    private static readonly CarDefinition[] Cars = Build();

    public static IReadOnlyList<CarDefinition> All => Cars;

    /// <summary>
    /// Throws IndexOutOfRangeException outside 0..21, so check a doubtful index with IsValidIndex
    /// first.
    /// </summary>
    public static CarDefinition Get(int index) => Cars[index];

    public static bool IsValidIndex(int index) => index is >= 0 and < Count;

    /// <summary>The VIP cars by offer number (entry n has <c>InappId</c> n).</summary>
    public static IReadOnlyList<CarDefinition> VipCars { get; } =
        Cars.Where(c => c.Purchasable).OrderBy(c => c.InappId).ToArray();

    /// <summary>The car with the highest top speed.</summary>
    public static CarDefinition Fastest { get; } = Cars.MaxBy(c => c.Performance.TopSpeedKmh)!;

    /// <summary>The showroom's stat bars, derived from the performance so the bars never disagree with the drive.</summary>
    public static CarStats StatsFor(CarPerformance h) => new(
        Speed: Bar((h.TopSpeedKmh - 80f) / 220f),
        Handling: Bar((h.Grip - 0.75f) / 0.65f),
        Brake: Bar((h.BrakeDecelerationMps2 - 6f) / 5f),
        Acceleration: Bar((9.5f - h.ZeroTo100Seconds) / 7f));

    /// <summary>Chase camera from the car's size: bigger cars sit the camera farther back and higher.</summary>
    public static CarCameraSpec CameraFor(CarLook s)
    {
        // The offsets are measured from a car 4.2 m long and 1.35 m high. Pipkin is 3.9 m long and
        // about 1.673 m high, which gives 5.4 - 0.27 + 0.388, or 5.52 m after rounding.
        var distance = 5.4f + (s.LengthM - 4.2f) * 0.9f + (s.TotalHeightM - 1.35f) * 1.2f;
        var height = 1.9f + (s.TotalHeightM - 1.35f) * 0.9f;
        // The alternative view is worked out from the unrounded values, so rounding errors do not
        // add up.
        return new CarCameraSpec(Round(distance), Round(height), Round(distance * 1.45f), Round(height + 1.1f));
    }

    private static CarDefinition[] Build()
    {
        // name, style, top km/h, 0-100 s, kg, grip, brake m/s², steer °, length, width, body h, cabin h,
        // cabin from..to, wheel r, paint, trim, spoiler, stripe, VIP
        var rows = new (string Name, CarBodyStyle Style, float Top, float Accel, float Mass, float Grip, float Brake, float Steer,
            float L, float W, float Bh, float Ch, float C0, float C1, float Wr, int Paint, int Trim, bool Spoiler, bool Stripe, bool Vip)[]
        {
            ("Pipkin", CarBodyStyle.Hatchback, 168, 6.6f, 1200, 0.95f, 7.5f, 34, 3.9f, 1.75f, 0.75f, 0.70f, 0.30f, 0.90f, 0.31f, 0xffc93c, 0x3b3f4a, false, false, false),
            ("Tallow", CarBodyStyle.Sedan, 170, 6.8f, 1300, 0.97f, 7.8f, 33, 4.5f, 1.80f, 0.72f, 0.62f, 0.30f, 0.78f, 0.32f, 0x2ab7a9, 0x2d3340, false, false, false),
            ("Wrenlet", CarBodyStyle.Coupe, 180, 6.4f, 1250, 1.00f, 8.0f, 33, 4.2f, 1.78f, 0.68f, 0.55f, 0.32f, 0.78f, 0.32f, 0xe63946, 0x22252e, false, false, false),
            ("Burrow", CarBodyStyle.Wagon, 175, 6.9f, 1450, 0.96f, 7.8f, 32, 4.7f, 1.82f, 0.75f, 0.68f, 0.28f, 0.95f, 0.33f, 0x3a7d44, 0xd9d4c7, false, false, false),
            ("Skerry", CarBodyStyle.Pickup, 168, 7.2f, 1750, 0.94f, 7.4f, 32, 5.2f, 1.95f, 0.90f, 0.70f, 0.30f, 0.55f, 0.38f, 0x5aa9e6, 0xeeeeee, false, false, false),
            ("Fennick", CarBodyStyle.Suv, 195, 6.0f, 1800, 1.00f, 8.2f, 31, 4.8f, 1.95f, 0.95f, 0.72f, 0.28f, 0.90f, 0.39f, 0xf4f1ea, 0xc9a227, false, false, true),
            ("Quillon", CarBodyStyle.Muscle, 205, 5.6f, 1600, 1.02f, 8.2f, 32, 4.8f, 1.90f, 0.72f, 0.55f, 0.40f, 0.78f, 0.34f, 0xff7f11, 0x1b1b1f, false, true, false),
            ("Emberly", CarBodyStyle.Roadster, 200, 5.8f, 1250, 1.10f, 8.6f, 34, 4.1f, 1.78f, 0.62f, 0.35f, 0.45f, 0.70f, 0.32f, 0x8bd346, 0x2b2b2b, false, false, false),
            ("Torvane", CarBodyStyle.Sports, 225, 4.9f, 1400, 1.15f, 9.0f, 33, 4.4f, 1.88f, 0.60f, 0.48f, 0.36f, 0.74f, 0.34f, 0x7b2cbf, 0xe0e0e0, true, false, true),
            ("Saffra", CarBodyStyle.Sedan, 210, 5.4f, 1550, 1.05f, 8.6f, 32, 4.75f, 1.85f, 0.70f, 0.58f, 0.30f, 0.80f, 0.34f, 0xf2a541, 0x30343f, false, false, false),
            ("Hollin", CarBodyStyle.Suv, 190, 6.2f, 1800, 0.98f, 7.9f, 31, 4.6f, 1.98f, 1.00f, 0.75f, 0.25f, 0.92f, 0.41f, 0x6b7f3a, 0x2a2a2a, false, false, false),
            ("Nimbra", CarBodyStyle.Coupe, 235, 4.6f, 1450, 1.15f, 9.2f, 33, 4.5f, 1.90f, 0.62f, 0.48f, 0.34f, 0.76f, 0.35f, 0x9ad1f5, 0xc0c4cc, true, false, true),
            ("Rookery", CarBodyStyle.Muscle, 230, 4.8f, 1700, 1.05f, 8.8f, 31, 5.0f, 1.95f, 0.74f, 0.52f, 0.42f, 0.78f, 0.36f, 0x1f2024, 0xd62828, false, true, false),
            ("Vespine", CarBodyStyle.Sports, 240, 4.4f, 1380, 1.20f, 9.4f, 33, 4.4f, 1.90f, 0.58f, 0.45f, 0.36f, 0.72f, 0.35f, 0xff4f9a, 0x1e1e24, false, false, false),
            ("Halcyra", CarBodyStyle.Supercar, 250, 3.9f, 1420, 1.22f, 9.6f, 32, 4.55f, 1.98f, 0.55f, 0.42f, 0.34f, 0.68f, 0.35f, 0x06a77d, 0x111111, true, false, true),
            ("Obsidra", CarBodyStyle.Sports, 245, 4.2f, 1450, 1.20f, 9.5f, 32, 4.5f, 1.92f, 0.58f, 0.44f, 0.36f, 0.72f, 0.35f, 0x44484f, 0xffd23f, false, true, false),
            ("Zephra", CarBodyStyle.Roadster, 248, 4.0f, 1300, 1.25f, 9.6f, 33, 4.3f, 1.85f, 0.58f, 0.34f, 0.46f, 0.70f, 0.34f, 0x1e88e5, 0xf5f5f5, false, false, false),
            ("Solvane", CarBodyStyle.Supercar, 260, 3.6f, 1450, 1.25f, 9.8f, 32, 4.6f, 2.00f, 0.54f, 0.40f, 0.34f, 0.68f, 0.36f, 0xff6b35, 0x141414, true, false, true),
            ("Brannick", CarBodyStyle.Supercar, 258, 3.7f, 1480, 1.24f, 9.8f, 32, 4.6f, 2.00f, 0.54f, 0.40f, 0.35f, 0.69f, 0.36f, 0xb3001b, 0x0f0f0f, false, false, false),
            ("Aurelion", CarBodyStyle.Supercar, 268, 3.4f, 1500, 1.28f, 10.0f, 31, 4.7f, 2.02f, 0.52f, 0.40f, 0.34f, 0.68f, 0.36f, 0xd4a017, 0x121212, true, true, true),
            ("Kalvero", CarBodyStyle.Muscle, 265, 3.5f, 1650, 1.20f, 9.8f, 31, 4.9f, 2.00f, 0.60f, 0.45f, 0.42f, 0.78f, 0.37f, 0x1d3557, 0xf1faee, true, true, false),
            ("Drovik Apex", CarBodyStyle.Supercar, 280, 3.1f, 1480, 1.32f, 10.5f, 31, 4.75f, 2.05f, 0.50f, 0.38f, 0.33f, 0.66f, 0.36f, 0x9d4edd, 0x39ff14, true, false, true),
        };

        // Matched to the rows by position, so a new row needs a price at the same place or the
        // loop runs past the end. VIP rows take an entry too: Fennick, at index 5, carries 8000.
        int[] prices = { 0, 1500, 2500, 4000, 6000, 8000, 10000, 12500, 15000, 18000, 21000, 25000, 29000, 33000, 38000, 43000, 49000, 55000, 62000, 70000, 80000, 95000 };
        var cars = new CarDefinition[rows.Length];
        var nextVipOffer = 0;
        var nextPlainId = VipCount;
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            var performance = new CarPerformance(r.Top, r.Accel, r.Mass, r.Grip, r.Brake, r.Steer);
            var paint = ColorBytes.Hex(r.Paint);
            var look = new CarLook(r.Style, r.L, r.W, r.Bh, r.Ch, r.C0, r.C1, r.Wr, paint, ColorBytes.Hex(r.Trim), r.Spoiler, r.Stripe);
            // Two counters keep the ids distinct: VIP rows take 0..6 and plain rows 7..21, each in
            // table order.
            var inappId = r.Vip ? nextVipOffer++ : nextPlainId++;
            // Integer division makes steps. VIP offers 0..6 need 4, 4, 5, 5, 6, 6 and 8 views, the
            // last including the extra one; plain cars start at 2 and gain one every five indexes,
            // so index 20 needs 6.
            var views = r.Vip ? 4 + inappId / 2 + (inappId == VipCount - 1 ? 1 : 0) : 2 + i / 5;
            cars[i] = new CarDefinition(i, r.Name, prices[i], StatsFor(performance), LightingFor(paint), views, r.Vip, inappId,
                CameraFor(look), performance, look);
        }

        return cars;
    }

    /// <summary>The showroom light: the paint's hue pushed to full brightness so dark cars still get a colour.</summary>
    private static Vector4 LightingFor(Vector4 paint)
    {
        var max = MathF.Max(paint.X, MathF.Max(paint.Y, paint.Z));
        // Near-black paint has too little hue to scale up, and pure black would divide by zero
        // below, so such cars get a fixed pale blue. Kalvero's strongest channel is 87/255, about
        // 0.34, and falls here.
        if (max < 0.35f)
        {
            return new Vector4(0.55f, 0.75f, 1f, 1f);
        }

        // Dividing by the strongest channel keeps the hue: Burrow's 58, 125, 68 becomes about
        // 0.46, 1, 0.54.
        return new Vector4(paint.X / max, paint.Y / max, paint.Z / max, 1f);
    }

    /// <summary>
    /// The limits keep a bar from being empty or full. As CarStats.TotalRating truncates ten times
    /// the value, one bar adds between 0 and 9 points. A top speed of 168 km/h gives 88 / 220 =
    /// 0.4, which adds 4.
    /// </summary>
    private static float Bar(float value) => MathF.Round(Math.Clamp(value, 0.05f, 0.99f), 2);

    private static float Round(float value) => MathF.Round(value, 2);
}
