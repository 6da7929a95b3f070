using System.Runtime.CompilerServices;
using Drovik.Engine.Core;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.MainMenu;

namespace Drovik.Tests.Scenes;

public sealed class SceneUnloadTests
{
    /// <summary>Anything long-lived (a world service, an event, a pooled report, a query grid) still pointing into the
    /// left scene keeps the whole town and its controllers alive in the menu. (Car meshes are shared through the
    /// world's car mesh cache and stay on purpose.)</summary>
    [Fact]
    public void A_gameplay_scene_left_for_the_menu_is_collected()
    {
        using var game = new TestWorld(seed: 7).UseGameScenes().Boot();
        var objects = PlayThenLeave(game);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = objects.Where(r => r.Ref.IsAlive).Select(r => r.What).Distinct().ToList();
        Assert.True(objects.Count > 500, $"only {objects.Count} objects were watched");
        Assert.True(alive.Count == 0, "still held after the scene was left: " + string.Join(", ", alive.Take(15)));
    }

    // Apart, so no local of the test keeps a scene object reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Ref)> PlayThenLeave(TestWorld game)
    {
        game.World.Scenes.LoadImmediately(GamePlayScene.Name);
        game.Frames(120);
        var scene = game.World.Scenes.Active;
        var objects = new List<(string, WeakReference)>();
        var components = new List<Component>();
        foreach (var obj in game.World.Objects)
        {
            if (obj.Scene != scene)
            {
                continue;
            }

            objects.Add(("object " + obj.Name, new WeakReference(obj)));
            obj.GetComponents(components);
            foreach (var component in components)
            {
                objects.Add((component.GetType().Name, new WeakReference(component)));
            }
        }

        components.Clear();
        game.World.Scenes.LoadImmediately(MainMenuScene.Definition.Name);
        game.Frames(30);
        return objects;
    }
}
