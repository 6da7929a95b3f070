using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>The glow round the day tile on offer: it pulses while enabled and hides when disabled.</summary>
public sealed class TileHighlight : Component
{
    public Image? glow;
    public float pulsesPerSecond = 1.2f;

    protected override void OnEnabled() => glow?.GameObject.SetActive(true);

    protected override void OnDisabled() => glow?.GameObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (glow == null)
        {
            return;
        }

        var wave = 0.5f + 0.5f * MathF.Sin(Time.RealTime * MathF.Tau * pulsesPerSecond);
        var c = glow.Color;
        glow.Color = new Vector4(c.X, c.Y, c.Z, 0.45f + 0.55f * wave);
    }
}
