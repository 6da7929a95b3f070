using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.Common;

/// <summary>The settings panel's widgets, for the screen that owns the panel to wire to its own operations.</summary>
public sealed class SettingsPanelParts
{
    public required GameObject Root { get; init; }
    public required GameObject Card { get; init; }
    public required Button Close { get; init; }
    public required Button[] GraphicsButtons { get; init; }
    public required GameObject[] GraphicsLit { get; init; }
    public required Button[] ControlButtons { get; init; }
    public required GameObject[] ControlsLit { get; init; }
    /// <summary>The host's master volume, in the same list as the sound and music sliders.</summary>
    public required Slider MasterSlider { get; init; }
    public required Slider SoundSlider { get; init; }
    public required Slider MusicSlider { get; init; }
    public required Animator GraphicAnimator { get; init; }
    public required Button GraphicDropDown { get; init; }
    public required Button GraphicDropUp { get; init; }
    public required GameObject GraphicList { get; init; }
    public required Animator VolumeAnimator { get; init; }
    public required Button VolumeDropDown { get; init; }
    public required Button VolumeDropUp { get; init; }
    public required GameObject VolumeList { get; init; }

    /// <summary>The tabbed page the host settings are built into (display, keys, sound, interface).</summary>
    public required GameObject DesktopPage { get; init; }

    /// <summary>The page's first tab, holding the widgets above.</summary>
    public required GameObject GameTab { get; init; }
}
