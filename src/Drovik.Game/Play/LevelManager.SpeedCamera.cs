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
    public Text? SpeedRewardText;
    /// <summary>The speed camera's coins on its open card (the world's reward in flight).</summary>
    public int SpeedRewardAmount => RewardInFlight.Of(World).AmountFor(RewardSource.SpeedCamera);
    public GameObject? SpeedTwoXButton;
    public GameObject? SpeedNothanksButton;
    public GameObject? SpeedContinueButton;
    public GameObject? SpeedRewardTakenText;
    public Image? SpeedRewardTwoXTimerFill;

    public RewardPanel SpeedRewardPanel =>
        new(SpeedRewardText, SpeedTwoXButton, SpeedNothanksButton, SpeedContinueButton, SpeedRewardTakenText, SpeedRewardTwoXTimerFill);
}
