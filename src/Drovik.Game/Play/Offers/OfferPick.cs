namespace Drovik.Game.Play.Offers;

/// <summary>
/// Which offer the timer opens: a whole number from the first remaining offer number up to, not including, the
/// last; that number when they are equal. The range is of offer numbers, not of the remaining entries.
/// </summary>
public static class OfferPick
{
    public static int Range(IReadOnlyList<int> open, Random random)
    {
        var first = open[0];
        var last = open[^1];
        return first >= last ? first : random.Next(first, last);
    }

    /// <summary>The countdown caption's number: whole seconds left, truncated.</summary>
    public static int CountdownSeconds(float secondsLeft) => (int)MathF.Truncate(secondsLeft);
}
