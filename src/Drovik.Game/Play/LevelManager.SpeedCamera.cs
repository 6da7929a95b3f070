using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Play;

/// <summary>The speed cameras' capture state and the speed-camera reward panel's widgets.</summary>
public sealed partial class LevelManager
{
    /// <summary>The last qualifying captured speed, km/h.</summary>
    public int Speed;

    /// <summary>The last capture reached its camera's speed and its reward is still due.</summary>
    public bool CorrectSpeed;

    public Text? CurrentSpeed;
    public GameObject? SpeedPanel;

    /// <summary>The speed camera's coins on its open card (the world's reward in flight).</summary>
    public int SpeedRewardAmount => RewardInFlight.Of(World).AmountFor(RewardSource.SpeedCamera);

    public RewardPanel SpeedRewardPanel { get; } = new();

    public Text? SpeedRewardText
    {
        get => SpeedRewardPanel.RewardText;
        set => SpeedRewardPanel.RewardText = value;
    }

    public GameObject? SpeedTwoXButton
    {
        get => SpeedRewardPanel.TwoXButton;
        set => SpeedRewardPanel.TwoXButton = value;
    }

    public GameObject? SpeedNothanksButton
    {
        get => SpeedRewardPanel.NothanksButton;
        set => SpeedRewardPanel.NothanksButton = value;
    }

    public GameObject? SpeedContinueButton
    {
        get => SpeedRewardPanel.ContinueButton;
        set => SpeedRewardPanel.ContinueButton = value;
    }

    public GameObject? SpeedRewardTakenText
    {
        get => SpeedRewardPanel.RewardTakenText;
        set => SpeedRewardPanel.RewardTakenText = value;
    }

    public Image? SpeedRewardTwoXTimerFill
    {
        get => SpeedRewardPanel.TwoXTimerFill;
        set => SpeedRewardPanel.TwoXTimerFill = value;
    }
}
