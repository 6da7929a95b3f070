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

    /// <summary>The speed-camera reward card; the fields below are views of it.</summary>
    public RewardCard? SpeedCard { get; set; }
    public GameObject? SpeedPanel => SpeedCard?.Root;
    public Text? SpeedRewardText => SpeedCard?.RewardText;
    /// <summary>The speed camera's coins on its open card (the world's reward in flight).</summary>
    public int SpeedRewardAmount => RewardInFlight.Of(World).AmountFor(RewardSource.SpeedCamera);
    public GameObject? SpeedTwoXButton => SpeedCard?.TwoXButton.GameObject;
    public GameObject? SpeedNothanksButton => SpeedCard?.NothanksButton.GameObject;
    public GameObject? SpeedContinueButton => SpeedCard?.ContinueButton.GameObject;
    public GameObject? SpeedRewardTakenText => SpeedCard?.RewardTakenText;
    public Image? SpeedRewardTwoXTimerFill => SpeedCard?.TwoXTimerFill;
}
