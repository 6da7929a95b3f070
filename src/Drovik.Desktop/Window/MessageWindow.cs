using Raylib_cs;

namespace Drovik.Desktop.Window;

/// <summary>
/// A small window with one message, for a start that cannot go on (another copy already runs): a player who
/// started the game from a menu sees no terminal. It closes on any key, a click, its close button or after
/// <see cref="ShowSeconds"/>.
/// </summary>
public static class MessageWindow
{
    public const float ShowSeconds = 20f;

    private const int Width = 720;
    private const int Height = 200;
    private const int FontSize = 20;

    public static void Show(string title, IReadOnlyList<string> lines)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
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
                    Raylib.DrawText(lines[i], 24, 28 + i * (FontSize + 12), FontSize, i == 0 ? new Color(255, 210, 63, 255) : Color.RayWhite);
                }

                Raylib.DrawText("Press any key to close.", 24, Height - 40, 16, Color.LightGray);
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
