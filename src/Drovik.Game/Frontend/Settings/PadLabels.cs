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
}
