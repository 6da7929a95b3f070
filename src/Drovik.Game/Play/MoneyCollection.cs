using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A money pickup collected by the driven car.</summary>
public sealed class MoneyCollection : Component
{
}
