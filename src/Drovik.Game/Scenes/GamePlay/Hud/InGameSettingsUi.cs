using Drovik.Engine.Core;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The pause screen's copy of the shared settings panel, wired to the mode handler (graphics, control mode,
/// drop-downs) and the pause screen (volumes). Its lists animate in real time: the clock is stopped meanwhile.
/// </summary>
public static class InGameSettingsUi
{
    /// <summary>Builds the panel hidden on <paramref name="canvas"/> and returns its root, to open over the pause panel.</summary>
    public static GameObject Build(GameObject canvas, ModeHandler handler, PauseScreen screen)
    {
        var parts = SettingsPanelUi.Build(canvas);
        for (var i = 0; i < 3; i++)
        {
            var id = i;
            parts.GraphicsButtons[i].OnClick.AddListener(() => handler.onGraphicPress(id));
            parts.ControlButtons[i].OnClick.AddListener(() => handler.onControlPress(id));
            handler.GraphicsPressBtns[i] = parts.GraphicsLit[i];
            handler.ControlsPressBtns[i] = parts.ControlsLit[i];
        }

        screen.SoundSlider = parts.SoundSlider;
        screen.MusicSlider = parts.MusicSlider;
        parts.SoundSlider.OnValueChanged.AddListener(_ => screen.onSoundSliderChanged());
        parts.MusicSlider.OnValueChanged.AddListener(_ => screen.onMusicSliderChanged());

        parts.GraphicAnimator.UpdateInRealTime = true;
        parts.VolumeAnimator.UpdateInRealTime = true;
        handler.DropdownAnim = parts.GraphicAnimator;
        handler.DropDownBtn = parts.GraphicDropDown.GameObject;
        handler.DropUpBtn = parts.GraphicDropUp.GameObject;
        handler.GraphicDropDownPNG = parts.GraphicList;
        handler.VolumeDropdownAnim = parts.VolumeAnimator;
        handler.VolumeDropDownBtn = parts.VolumeDropDown.GameObject;
        handler.VolumeDropUpBtn = parts.VolumeDropUp.GameObject;
        handler.VolumeDropDownPNG = parts.VolumeList;
        parts.GraphicDropDown.OnClick.AddListener(handler.GraphicDropDown);
        parts.GraphicDropUp.OnClick.AddListener(handler.GraphicDropUp);
        parts.VolumeDropDown.OnClick.AddListener(handler.VolumeDropDown);
        parts.VolumeDropUp.OnClick.AddListener(handler.VolumeDropUp);
        DesktopSettingsUi.Build(parts.DesktopPage, parts.Root, parts.GameTab);

        var root = parts.Root;
        parts.Close.OnClick.AddListener(() => PanelStack.Of(root.World).Close(root));
        root.SetActive(false);
        return root;
    }

    public static void Open(GameObject settings) => PanelStack.Of(settings.World).Open(settings);
}
