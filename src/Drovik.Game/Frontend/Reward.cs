using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>One daily gift: its name (shown when it carries no coins), its coins and its picture.</summary>
public sealed class Reward
{
    public string unit = string.Empty;
    public int reward;
    public Sprite? sprite;
}
