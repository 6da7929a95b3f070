/*
 * Keeps a hint's text current by comparing the settings' Keys object by reference with the last
 * one shown, so a change made inside the same object goes unnoticed.
 */
using Drovik.Engine.Core;
using Drovik.Game.Frontend.Settings;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>A key hint's text, rewritten only when the player's bindings change.</summary>
public sealed class KeyHint : Component
{
    private object? _shownKeys;

    public Text? Label;
    public Func<World, string>? Source;

    protected override void OnUpdate()
    {
        var keys = SettingsHost.Of(World).Current.Keys;
        if (ReferenceEquals(keys, _shownKeys) || Label == null || Source == null)
        {
            return;
        }

        // Remembered only once Label and Source are set, so an earlier update cannot use up the
        // change.
        _shownKeys = keys;
        Label.Value = Source(World);
    }
}
