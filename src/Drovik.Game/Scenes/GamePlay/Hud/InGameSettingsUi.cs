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
        SettingsPanelUi.Wire(parts, handler.SettingsControls);
        screen.SettingsControls = handler.SettingsControls;

        var root = parts.Root;
        parts.Close.OnClick.AddListener(() => PanelStack.Of(root.World).Close(root));
        root.SetActive(false);
        return root;
    }

    public static void Open(GameObject settings) => PanelStack.Of(settings.World).Open(settings);
}
