using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;

namespace Drovik.Game.Frontend;

/// <summary>Keeps only the picture camera whose picture the loading screen shows rendering, so the five
/// unseen views cost nothing.</summary>
public sealed class PictureCameraSwitch : Component
{
    public Camera[] Cameras = Array.Empty<Camera>();

    /// <summary>The image whose picture decides which camera renders; the loading screen's background when unset.</summary>
    public Image? Watched;

    private Sprite? _shown;

    protected override void OnLateUpdate()
    {
        var sprite = (Watched ?? loadingscreen.instance?.BG)?.Sprite;
        if (sprite == _shown)
        {
            return;
        }

        _shown = sprite;
        foreach (var camera in Cameras)
        {
            camera.Enabled = sprite?.Texture != null && camera.TargetTexture?.Key == sprite.Texture;
        }
    }
}
