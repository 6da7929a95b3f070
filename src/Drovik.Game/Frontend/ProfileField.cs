using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>What the two profile fields share: the stored text shown at start, and the echo and store on edit.</summary>
public static class ProfileField
{
    public const string EchoPrefix = "You entered: ";

    public static void Attach(Component owner, InputField? field, string key, Action<string> onEndEdit)
    {
        var prefs = owner.World.Prefs;
        if (field == null)
        {
            return;
        }

        if (prefs.HasKey(key))
        {
            field.SetTextWithoutNotify(prefs.GetString(key));
        }

        field.OnEndEdit.AddListener(onEndEdit);
    }

    /// <summary>Stores a non-empty entry and echoes it; an empty one changes nothing.</summary>
    public static bool Store(World world, Text? echo, string key, string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            return false;
        }

        if (echo != null)
        {
            echo.Value = EchoPrefix + input;
        }

        world.Prefs.SetString(key, input);
        return true;
    }
}
