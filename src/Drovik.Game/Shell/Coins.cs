/*
 * Polls the wallet on each update and rewrites the text on its own object only when the balance
 * has changed.
 */
using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>A text that always shows the coin balance.</summary>
public sealed class Coins : Component
{
    public Text? text;

    /// <summary>
    /// Starts at int.MinValue so that a first balance of 0 still counts as a change and is written.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void OnFirstUpdate() => text = GetComponent<Text>();

    protected override void OnUpdate()
    {
        var wallet = Economy.instance;
        if (text == null || wallet == null)
        {
            return;
        }

        var balance = wallet.GetCoins();
        if (balance != _shown)
        {
            _shown = balance;
            text.Value = balance.ToString(CultureInfo.InvariantCulture);
        }
    }
}
