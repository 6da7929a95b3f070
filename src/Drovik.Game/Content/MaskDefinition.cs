using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>One face mask by its index: its name, coin price (mask 0 is free) and look.</summary>
public sealed record MaskDefinition(int Index, string Name, int PriceCoins, MaskStyle Style, Vector4 MainColor, Vector4 DetailColor);
