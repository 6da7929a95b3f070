/*
 * Creates the two stunt readouts on their own canvas and stores them in JumpMissions, whose fields
 * are the way to set their text. Both begin empty, so the canvas can stay active without showing
 * anything.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>The stunt jump's air time and distance lines, high on the left.</summary>
public static class JumpMissionsUi
{
    public static void Build(World world, JumpMissions jumps)
    {
        var canvas = UiKit.Canvas(world, "JumpCanvas", 36);
        jumps.TextJumpHeight = UiKit.Label(canvas, "TextJumpHeight", string.Empty, 44f, Palette.Gold, UiKit.TopLeft, new Vector2(300f, -250f), new Vector2(520f, 60f), Drovik.Engine.UI.TextAlignment.Left, bold: true);
        // Placed 60 units under the first line, which equals the line height, so the two stack
        // without overlapping.
        jumps.TextJumpDistance = UiKit.Label(canvas, "TextJumpDistance", string.Empty, 44f, Palette.White, UiKit.TopLeft, new Vector2(300f, -310f), new Vector2(520f, 60f), Drovik.Engine.UI.TextAlignment.Left, bold: true);
        jumps.TextJumpHeight.RaycastTarget = false;
        jumps.TextJumpDistance.RaycastTarget = false;
    }
}
