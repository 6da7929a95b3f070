using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Engine.Automation;

/// <summary>
/// The keys an automation script holds down, attached to the world as a service by the script runner. A platform
/// that copies the real keyboard into the input every frame should treat these as held too (key down = real or
/// scripted), so a script's keys drive the bound actions in the window as they do headless.
/// </summary>
public sealed class ScriptedKeys
{
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];

    /// <summary>
    /// A script holds <paramref name="key"/> down. A value outside <see cref="Key"/> throws
    /// <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>The world's instance, made on first use.</summary>
    public static ScriptedKeys Of(World world) => world.Services.GetOrAdd(static () => new ScriptedKeys());

    internal void Set(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Marks every held key down in <paramref name="input"/> (after a platform rewrote the keyboard).</summary>
    internal void ApplyTo(InputState input)
    {
        for (var i = 1; i < _held.Length; i++)
        {
            if (_held[i])
            {
                input.SetKey((Key)i, true);
            }
        }
    }
}
