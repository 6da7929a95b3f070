using Raylib_cs;

namespace Drovik.Desktop.Window;

/// <summary>
/// A small window with one message, for a start that cannot go on (another copy already runs) or a run that
/// crashed: a player who started the game from a menu sees no terminal. It closes on any key, a click, its close button or after
/// <see cref="ShowSeconds"/>.
/// </summary>
public static class MessageWindow
{
    public const float ShowSeconds = 20f;

    private const int Width = 960;
    private const int FontSize = 20;
    private const int LineHeight = FontSize + 12;

    public static void Show(string title, IReadOnlyList<string> lines)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var height = 28 + lines.Count * LineHeight + 60;
        Raylib.InitWindow(Width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            var shown = 0f;
            while (!Raylib.WindowShouldClose() && shown < ShowSeconds)
            {
                if (shown > 0.5f && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))
                {
                    break;
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(13, 21, 46, 255));
                for (var i = 0; i < lines.Count; i++)
                {
                    Raylib.DrawText(lines[i], 24, 28 + i * LineHeight, FontSize, i == 0 ? new Color(255, 210, 63, 255) : Color.RayWhite);
                }

                Raylib.DrawText("Press any key to close.", 24, height - 40, 16, Color.LightGray);
                Raylib.EndDrawing();
                shown += Raylib.GetFrameTime();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
