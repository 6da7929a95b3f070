using Drovik.Engine.Core;
using Drovik.Engine.UI;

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
    Image TwoXTimerFill);
