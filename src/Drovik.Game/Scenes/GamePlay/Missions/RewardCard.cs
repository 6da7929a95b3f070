/*
 * Carries the widgets made by RewardCardUi.Build to the code that wires their clicks and to a
 * RewardPanel.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>The widgets of one coin-reward card.</summary>
public sealed record RewardCard(
    GameObject Root,
    GameObject Card,
    Text Title,
    Text RewardText,
    Button TwoXButton,
    Button NothanksButton,
    Button ContinueButton,
    GameObject RewardTakenText,
    Image TwoXTimerFill)
{
    /// <summary>Hands the card's widgets to its owner's reward panel.</summary>
    public void Fill(RewardPanel panel)
    {
        // The buttons go over as GameObjects, while the texts' and fill's owners get them in the
        // field's own form. Root, Card and Title stay with the card.
        panel.RewardText = RewardText;
        panel.TwoXButton = TwoXButton.GameObject;
        panel.NothanksButton = NothanksButton.GameObject;
        panel.ContinueButton = ContinueButton.GameObject;
        panel.RewardTakenText = RewardTakenText;
        panel.TwoXTimerFill = TwoXTimerFill;
    }
}
