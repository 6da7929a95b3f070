/*
 * Builds every listed scene and runs it to see that it produces objects, no callback errors, no
 * error lines and only sprites the catalogue can resolve. A separate test checks the catalogue
 * itself with known and unknown names.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game;
using Drovik.Game.Content.Icons;
using Drovik.Game.Scenes.Common;

namespace Drovik.Tests.Scenes;

public sealed class SceneBuildTests
{
    /// <summary>
    /// Also feeds the label contrast test, so a scene added to either list is covered by both.
    /// </summary>
    public static TheoryData<string> AllScenes()
    {
        var names = new TheoryData<string>();
        foreach (var scene in GameScenes.BuildList().Concat(GameScenes.DevelopmentScenes()))
        {
            names.Add(scene.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_builds_and_runs_two_seconds_cleanly_with_drawable_sprites(string scene)
    {
        using var test = new TestWorld(seed: 5);
        test.UseGameScenes();
        var errors = test.CountErrorLines();

        Assert.True(test.World.Scenes.LoadImmediately(scene));
        test.Frames(120);

        Assert.True(test.World.Objects.Count > 1, $"{scene} built {test.World.Objects.Count} objects");
        Assert.Equal(0, test.World.CallbackErrorCount);
        Assert.Empty(errors);
        // Objects without an image give null here. The catalogue has to accept null, because the
        // next step reads the name of whatever is left.
        var unknown = test.World.Objects
            .Select(o => o.GetComponent<Image>()?.Sprite)
            .Where(s => !SpriteCatalog.Resolves(s))
            .Select(s => s!.Name)
            .Distinct();
        Assert.Empty(unknown);
    }

    [Fact]
    public void The_game_sprite_set_resolves_and_an_unknown_name_does_not()
    {
        // Reflection picks up each public sprite field, so a new one is tested without a change
        // here.
        var sprites = typeof(Sprites).GetFields().Where(f => f.FieldType == typeof(Sprite)).Select(f => (Sprite)f.GetValue(null)!);

        Assert.All(sprites, s => Assert.True(SpriteCatalog.Resolves(s), s.Name));
        Assert.True(SpriteCatalog.Resolves("bucks"));
        Assert.False(SpriteCatalog.Resolves("no-such-icon"));
        Assert.False(SpriteCatalog.Resolves(new Sprite("Coin")));
    }
}
