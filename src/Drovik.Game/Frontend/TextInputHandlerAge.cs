using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>The profile's age field: keeps "PlayerAge" as typed text and echoes it.</summary>
public sealed class TextInputHandlerAge : Component
{
    public InputField? inputField;
    public Text? displayText;

    protected override void OnFirstUpdate() =>
        ProfileField.Attach(this, inputField, PrefKeys.PlayerAge, input => ProfileField.Store(World, displayText, PrefKeys.PlayerAge, input));
}
