using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Play;

/// <summary>When hidden, switches its image off and shrinks to 0, so the next show can grow it again.</summary>
public sealed class ActiveDelay : Component
{
    protected override void OnDisabled()
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.Enabled = false;
        }

        Transform.LocalScale = Vector3.Zero;
    }
}
