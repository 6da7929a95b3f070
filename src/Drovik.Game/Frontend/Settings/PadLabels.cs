namespace Drovik.Game.Frontend.Settings;

/// <summary>Pad button names as the settings page shows them (face buttons by position).</summary>
public static class PadLabels
{
    public static string Of(string pad) => pad switch
    {
        "" => "-",
        "FaceDown" => "Pad A",
        "FaceRight" => "Pad B",
        "FaceLeft" => "Pad X",
        "FaceUp" => "Pad Y",
        "LeftBumper" => "Pad LB",
        "RightBumper" => "Pad RB",
        "LeftTrigger" => "Pad LT",
        "RightTrigger" => "Pad RT",
        "Select" => "Pad Back",
        "Start" => "Pad Start",
        "DpadUp" => "D-up",
        "DpadDown" => "D-down",
        "DpadLeft" => "D-left",
        "DpadRight" => "D-right",
        "LeftStick" => "L-stick",
        "RightStick" => "R-stick",
        _ => pad,
    };

    /// <summary>The name a pad prints on the button, for hints drawn as pad glyphs (face buttons by position).</summary>
    public static string Short(string pad) => pad switch
    {
        "" => "-",
        "FaceDown" => "A",
        "FaceRight" => "B",
        "FaceLeft" => "X",
        "FaceUp" => "Y",
        "LeftBumper" => "LB",
        "RightBumper" => "RB",
        "LeftTrigger" => "LT",
        "RightTrigger" => "RT",
        "Select" => "BACK",
        "Start" => "START",
        "DpadUp" => "D-UP",
        "DpadDown" => "D-DN",
        "DpadLeft" => "D-LT",
        "DpadRight" => "D-RT",
        "LeftStick" => "L3",
        "RightStick" => "R3",
        _ => pad,
    };
}
