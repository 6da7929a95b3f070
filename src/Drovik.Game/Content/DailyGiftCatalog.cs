namespace Drovik.Game.Content;

/// <summary>The seven daily gifts, day 1 first; the last day is the big one.</summary>
public static class DailyGiftCatalog
{
    private static readonly DailyGift[] Gifts =
    {
        new(1, 100, "Bucks", "coin"),
        new(2, 150, "Bucks", "coin"),
        new(3, 200, "Bucks", "coin"),
        new(4, 300, "Bucks", "star"),
        new(5, 400, "Bucks", "star"),
        new(6, 600, "Bucks", "trophy"),
        new(7, 1000, "Bucks", "gift"),
    };

    public static IReadOnlyList<DailyGift> All => Gifts;

    public static int Count => Gifts.Length;
}
