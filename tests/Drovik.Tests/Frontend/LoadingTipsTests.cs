/*
 * Loads the open world and holds the loading tips against it, so a tip cannot outlive the object
 * or the key it mentions.
 */
using Drovik.Engine.Input;
using Drovik.Game.Content;
using Drovik.Game.Frontend;

namespace Drovik.Tests.Frontend;

public sealed class LoadingTipsTests
{
    [Fact]
    public void Every_tip_names_something_the_open_world_has_and_the_key_that_does_it()
    {
        using var test = new TestWorld(seed: 5).UseGameScenes();
        Assert.True(test.World.Scenes.LoadImmediately("GamePlay"));
        test.Frames(2);

        Assert.All(LoadingTips.All, tip =>
        {
            Assert.True(test.World.Objects.Any(o => o.Name == tip.WorldObject && o.IsAlive), $"\"{tip.Text}\": the open world has no {tip.WorldObject}");
            if (tip.Action != null)
            {
                Assert.Contains(tip.Key, tip.Action.DefaultKeys);
                // Tips say Shift rather than LeftShift, so the side is cut from the key's name
                // before the text is searched.
                Assert.Contains(tip.Key.ToString().Replace("Left", string.Empty), tip.Text);
            }
        });
    }
}
