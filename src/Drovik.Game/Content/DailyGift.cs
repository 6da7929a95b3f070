namespace Drovik.Game.Content;

/// <summary>One day's gift: its day (from 1), its coins, its name and the picture's icon name.</summary>
public sealed record DailyGift(int Day, int Coins, string Unit, string Icon);
