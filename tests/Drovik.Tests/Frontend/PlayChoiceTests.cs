/*
 * Checks how PLAY decides which car and mask go into the game. The first test feeds
 * PlayChoice.Pick plain numbers; the second runs the whole path from saved prefs through the menu
 * and mode selection to the parked car and the mask on the walker, then returns to the menu to
 * test the fallback.
 */
using System.Numerics;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class PlayChoiceTests
{
    [Theory]
    [InlineData(3, 1, 3)] // the shown car, owned
    [InlineData(4, 1, 1)] // shown but not owned: the last one taken into play
    [InlineData(4, 5, 0)] // neither owned
    [InlineData(30, 1, 1)] // shown index out of range
    [InlineData(-1, 99, 0)]
    public void Play_takes_the_shown_one_when_owned_else_the_last_owned_else_the_first(int shown, int previous, int expected)
    {
        // The owned set is {0, 1, 3} out of 22. Shown 4 is not in it, so previous 1 is taken; with
        // previous 5 neither is owned and the result is 0.
        var owned = new HashSet<int> { 0, 1, 3 };

        Assert.Equal(expected, PlayChoice.Pick(shown, previous, 22, owned.Contains));
    }

    [Fact]
    public void Play_places_the_bought_car_and_puts_the_mask_on_the_walker_and_falls_back_to_the_last_owned_car()
    {
        using var game = new GameWorld(gamePlay: GamePlayScene.Definition, careerMode: CareerModeScene.Definition).Boot();
        var prefs = game.World.Prefs;
        // With adverts removed, the pick in mode selection loads GamePlay without waiting for the
        // Continue button.
        prefs.SetInt(PrefKeys.RemoveAds, 1);
        prefs.SetInt(PrefKeys.Car(4), 1);
        prefs.SetInt(PrefKeys.Mask(2), 1);
        prefs.SetInt(PrefKeys.CurrentActive, 4);
        prefs.SetInt(PrefKeys.CurrentActiveMask, 2);
        MenuRunState.Of(game.World).RewardShow = true;
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        var manager = GameManager.Instance!;
        manager.Ads = null;

        MainMenu.Instance!.PlayButton();
        Assert.Equal((4, 2), (manager.carToSpawn, manager.SelectedMask));
        // This saved value is what the last step below falls back on when the shown car is not
        // owned.
        Assert.Equal(4, prefs.GetInt(PrefKeys.LastDrivenCar));

        game.UntilScene("ModeSelection");
        game.World.FindObjectOfType<ModeSelection>()!.ModeSelectionBtn(0);
        game.UntilScene("GamePlay");
        game.Frames(2);
        var level = LevelManager.instance!;
        var parked = game.World.FindObjectsOfType<DummyCar>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, level.dummyCarMarker[0].Position)).First();
        Assert.Equal(4, parked.id);
        var mask = level.Tavin!.Transform.Find("Figure/" + GameplayNames.WornMask)!.GameObject;
        Assert.Equal("Mask2", mask.GetComponent<Drovik.Engine.Rendering.MeshRenderer>()!.Mesh!.Name);

        // Back in the menu the showroom last showed a car not owned: PLAY takes the last owned car again.
        prefs.SetInt(PrefKeys.CurrentActive, 7);
        prefs.SetInt(PrefKeys.CurrentActiveMask, 5);
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        MainMenu.Instance!.PlayButton();
        Assert.Equal((4, 2), (manager.carToSpawn, manager.SelectedMask));
    }
}
