using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>The coin wallet: the balance lives only in the preference key "Bucks", written at once.</summary>
public sealed class Economy : Component
{
    public static Economy? instance => OneOfAKind.Get<Economy>();

    protected override void OnCreated()
    {
        if (OneOfAKind.Claim(this))
        {
            GameObject.DontDestroyOnLoad();
        }
    }

    /// <summary>Adds coins and returns the new balance (saturating instead of wrapping round).</summary>
    public int AddCoins(int amount) => Store((long)GetCoins() + amount);

    /// <summary>Subtracts coins with no floor (callers check the balance first) and returns the new balance.</summary>
    public int SubCoins(int amount) => Store((long)GetCoins() - amount);

    public int GetCoins() => World.Prefs.GetInt(GameManager.economy);

    private int Store(long balance)
    {
        var value = (int)Math.Clamp(balance, int.MinValue, int.MaxValue);
        World.Prefs.SetInt(GameManager.economy, value);
        return value;
    }
}
