using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// A reward panel's count-up: draws the reward (or takes the doubled one), counts its text up on the game clock
/// with a cubic ease-out, then shows the doubling offer, or after a doubled count the taken note and continue.
/// The amount is the world's <see cref="RewardInFlight"/>; the counter grants no coins.
/// </summary>
public abstract class RewardCounter : Component
{
    /// <summary>Seconds of game time the count takes.</summary>
    public float countDuration = 1f;

    /// <summary>The owner doubled the amount and asks for the doubled count.</summary>
    public bool TwoXPressed;

    public int LastReward;

    private SequenceHandle? _count;

    /// <summary>The card this counter counts for.</summary>
    protected abstract RewardSource Source { get; }

    private RewardCard? Card => RewardCards.Of(World).CardFor(Source);

    public void ShowRandomNumber()
    {
        var reward = RewardInFlight.Of(World);
        if (!TwoXPressed)
        {
            LastReward = reward.Draw(Source, World.Random);
        }

        StopSequence(_count);
        _count = StartSequence(Count(reward.AmountFor(Source)));
    }

    private IEnumerator Count(int target)
    {
        var card = Card;

        // The count starts from 0 in the frame it is asked for and advances from the next one.
        var shown = 0;
        card?.SetFigure(0);
        var elapsed = 0f;
        while (elapsed < countDuration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            var value = CountUpCurve.Value(elapsed, countDuration, target);
            if (value != shown)
            {
                shown = value;
                card?.SetFigure(value);
            }
        }

        card?.SetFigure(target);
        if (TwoXPressed)
        {
            card?.ShowTaken();
        }
        else
        {
            card?.ShowOffer();
        }
    }
}
