using Drovik.Engine.Input;

namespace Drovik.Game.Frontend;

/// <summary>
/// A loading-screen tip and what makes it true: an object the open world builds (by name, active or not) and,
/// when the tip names a key, the action that key must drive by default.
/// </summary>
public sealed record LoadingTip(string Text, string WorldObject, InputAction? Action = null, Key Key = Key.None);
