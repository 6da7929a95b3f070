namespace Drovik.Game.Frontend.Settings;

/// <summary>What a rebind did, as the line the settings page shows ("W was on Brake; Brake now has S.").</summary>
public sealed record RebindOutcome(KeyMap Map, string Message, bool Changed);
