using Drovik.Engine.Core;

namespace Drovik.Game.Services;

/// <summary>
/// The remote configuration component: the switches other parts of the game read at the moment of use.
/// A missing instance counts as every flag off and no offer timer (see <see cref="RemoteSwitches"/>).
/// The fetch that fills these fields comes with the remote-configuration service.
/// </summary>
public sealed class MyFirebase : Component
{
    public static MyFirebase? Instance => OneOfAKind.Get<MyFirebase>();

    public bool MissionPassAdSwitch;
    public bool MissionDeclineAdSwitch;
    public bool HideMissionPopupSwitch;
    public bool CarExitAdSwitch;
    public bool SceneSwitch;
    public bool showOfferPanelSwitch;
    public float OfferAd;
    public bool showOfferCrossAd;
    public bool CarEnterAdSwitch;

    protected override void OnCreated()
    {
        if (OneOfAKind.Claim(this))
        {
            GameObject.DontDestroyOnLoad();
        }
    }
}
