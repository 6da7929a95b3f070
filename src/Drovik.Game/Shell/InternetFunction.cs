using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>Kept for the scenes that carry it; its activation does nothing.</summary>
public sealed class InternetFunction : Component
{
    protected override void OnEnabled()
    {
    }
}
