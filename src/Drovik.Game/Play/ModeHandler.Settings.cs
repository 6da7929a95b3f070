using System.Collections;
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>The in-game copy of the settings panel: graphics level (stored and shown only), control mode, drop-downs in real time.</summary>
public sealed partial class ModeHandler
{
    public const float GraphicDropSeconds = 1.5f;
    public const float VolumeDropSeconds = 1f;
    public const string DownParameter = "Down";
    public const string UpParameter = "Up";

    public GameObject?[] GraphicsPressBtns = new GameObject?[3];
    public GameObject?[] ControlsPressBtns = new GameObject?[3];
    public VehicleSettings? CarSettings;
    public int GraphicId;
    public int ControlId;
    public Animator? DropdownAnim;
    public GameObject? DropDownBtn;
    public GameObject? DropUpBtn;
    public bool allowGraphicDropDown;
    public Animator? VolumeDropdownAnim;
    public GameObject? VolumeDropDownBtn;
    public GameObject? VolumeDropUpBtn;
    public bool allowVolumeDropDown;
    public GameObject? GraphicDropDownPNG;
    public GameObject? VolumeDropDownPNG;

    public void onGraphicPress(int id)
    {
        if (!IsButtonIndex(id))
        {
            return;
        }

        Light(GraphicsPressBtns, id);
        GraphicId = id;
        World.Prefs.SetInt(PrefKeys.GraphicSetting, id);
    }

    public void onControlPress(int id)
    {
        if (!IsButtonIndex(id))
        {
            return;
        }

        Light(ControlsPressBtns, id);
        ControlId = id;
        World.Prefs.SetInt(PrefKeys.ControlSetting, id);
        Settings.SteeringMode = ControlModes.For(id);
    }

    public void GraphicDropDown()
    {
        if (!allowGraphicDropDown)
        {
            allowGraphicDropDown = true;
            StartSequence(Drop(DropdownAnim, DropDownBtn, DropUpBtn, open: true, GraphicDropSeconds, () => allowGraphicDropDown = false));
        }
    }

    public void GraphicDropUp()
    {
        if (!allowGraphicDropDown)
        {
            allowGraphicDropDown = true;
            StartSequence(Drop(DropdownAnim, DropDownBtn, DropUpBtn, open: false, GraphicDropSeconds, () => allowGraphicDropDown = false));
        }
    }

    public void VolumeDropDown()
    {
        if (!allowVolumeDropDown)
        {
            allowVolumeDropDown = true;
            StartSequence(Drop(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, open: true, VolumeDropSeconds, () => allowVolumeDropDown = false));
        }
    }

    public void VolumeDropUp()
    {
        if (!allowVolumeDropDown)
        {
            allowVolumeDropDown = true;
            StartSequence(Drop(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, open: false, VolumeDropSeconds, () => allowVolumeDropDown = false));
        }
    }

    private VehicleSettings Settings => CarSettings ??= VehicleSettings.Of(World);

    /// <summary>Lights the stored buttons and applies the stored control mode (touch buttons on a new installation).</summary>
    private void RestoreSettings()
    {
        var prefs = World.Prefs;
        GraphicId = prefs.GetInt(PrefKeys.GraphicSetting);
        ControlId = prefs.GetInt(PrefKeys.ControlSetting);
        Light(GraphicsPressBtns, -1);
        Light(ControlsPressBtns, -1);
        if (prefs.HasKey(PrefKeys.ControlSetting) && IsButtonIndex(ControlId))
        {
            Light(ControlsPressBtns, ControlId);
            Settings.SteeringMode = ControlModes.For(ControlId);
        }
        else
        {
            Light(ControlsPressBtns, ControlModes.Default);
            Settings.SteeringMode = SteeringMode.TouchButtons;
        }

        Light(GraphicsPressBtns, prefs.HasKey(PrefKeys.GraphicSetting) && IsButtonIndex(GraphicId) ? GraphicId : 2);
    }

    /// <summary>Both lists closed at once (the pause panel is leaving).</summary>
    private void CollapseDropDowns()
    {
        Collapse(DropdownAnim, DropDownBtn, DropUpBtn, GraphicDropDownPNG);
        Collapse(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, VolumeDropDownPNG);
    }

    private static void Collapse(Animator? animator, GameObject? openButton, GameObject? closeButton, GameObject? list)
    {
        SetDirection(animator, open: false);
        openButton?.SetActive(true);
        closeButton?.SetActive(false);
        if (list != null)
        {
            list.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
    }

    // Real time: the pause panel stops the game clock while these run.
    private static IEnumerator Drop(Animator? animator, GameObject? openButton, GameObject? closeButton, bool open, float seconds, Action done)
    {
        SetDirection(animator, open);
        openButton?.SetActive(!open);
        closeButton?.SetActive(open);
        yield return Wait.RealSeconds(seconds);
        done();
    }

    private static void SetDirection(Animator? animator, bool open)
    {
        if (animator == null)
        {
            return;
        }

        animator.SetBool(DownParameter, open);
        animator.SetBool(UpParameter, !open);
    }

    private static void Light(GameObject?[] buttons, int lit)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i]?.SetActive(i == lit);
        }
    }

    private static bool IsButtonIndex(int id) => id is >= 0 and <= 2;
}
