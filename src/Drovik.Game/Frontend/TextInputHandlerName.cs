using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>The profile's name field: keeps "PlayerName", echoes what was entered and updates the menu's name label.</summary>
public sealed class TextInputHandlerName : Component
{
    public InputField? inputField;
    public Text? displayText;

    protected override void OnFirstUpdate() => ProfileField.Attach(this, inputField, PrefKeys.PlayerName, OnEndEdit);

    private void OnEndEdit(string input)
    {
        if (!ProfileField.Store(World, displayText, PrefKeys.PlayerName, input))
        {
            return;
        }

        var label = MainMenu.Instance?.PlayerNameDeafultText;
        if (label != null)
        {
            label.Value = input;
        }
    }
}
