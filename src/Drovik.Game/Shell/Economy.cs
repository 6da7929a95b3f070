using Drovik.Engine.Core;
using Drovik.Engine.Preferences;

namespace Drovik.Game.Shell;

/// <summary>
/// The coin wallet: the balance lives only in the preference key "Bucks", and this is its one writer. A coin
/// change and what it pays for (a car, a claimed gift, a spin) are saved in one commit, so a killed game
/// keeps both or neither.
/// </summary>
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
    public int AddCoins(int amount) => AddCoins(amount, null);

    /// <summary>Adds coins and applies <paramref name="alongside"/> in the same commit; returns the new balance.</summary>
    public int AddCoins(int amount, Action<PreferenceChange>? alongside) => Change(amount, alongside);

    /// <summary>Subtracts coins with no floor (callers check the balance first) and returns the new balance.</summary>
    public int SubCoins(int amount) => Change(-(long)amount, null);

    /// <summary>
    /// Pays <paramref name="price"/> and applies <paramref name="goods"/> (what it buys) in the same commit; false,
    /// with nothing changed, when the balance is short.
    /// </summary>
    public bool TryPay(int price, Action<PreferenceChange>? goods)
    {
        if (GetCoins() < price)
        {
            return false;
        }

        Change(-(long)price, goods);
        return true;
    }

    public int GetCoins() => World.Prefs.GetInt(GameManager.economy);

    /// <summary>Sets the balance inside a larger change, for the first-launch defaults (made before any wallet exists).</summary>
    public static void StageBalance(PreferenceChange change, int balance) => change.SetInt(GameManager.economy, balance);

    private int Change(long delta, Action<PreferenceChange>? alongside)
    {
        var balance = 0;
        World.Prefs.Commit(change =>
        {
            balance = (int)Math.Clamp(change.GetInt(GameManager.economy) + delta, int.MinValue, int.MaxValue);
            change.SetInt(GameManager.economy, balance);
            alongside?.Invoke(change);
        });
        return balance;
    }
}
