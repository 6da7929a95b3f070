/*
 * Checks what a pick on the mode selection screen leads to, with and without adverts removed.
 * AtModeSelection boots the game and opens the screen; the tests then call ModeSelectionBtn and
 * read the outcome from the active scene, GameManager and InAppManager. With adverts on, a pick
 * only opens an offer and the Continue button finishes it; with adverts removed, the pick loads
 * directly.
 */
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class ModeSelectionTests
{
    private static GameWorld AtModeSelection(int removeAds)
    {
        var game = new GameWorld().Boot();
        // Written before the scene loads, because the Continue button's visibility is already
        // decided when the tests first look at it.
        game.World.Prefs.SetInt(PrefKeys.RemoveAds, removeAds);
        game.World.Scenes.LoadImmediately("ModeSelection");
        game.Frames(2);
        return game;
    }

    [Fact]
    public void A_pick_first_shows_the_remove_adverts_offer_and_its_continue_button_carries_on()
    {
        using var game = AtModeSelection(0);
        var offers = InAppManager.instance!;
        Assert.True(offers.ContinueBtn!.GameObject.ActiveSelf);

        game.World.Find("ModeSelection")!.GetComponent<ModeSelection>()!.ModeSelectionBtn(0);
        game.Frames(1);
        Assert.Equal("ModeSelection", game.World.Scenes.ActiveName);
        Assert.True(offers.removeAds!.ActiveInHierarchy);

        // TryClick goes through the UI instead of invoking the handler, so the button must really
        // be reachable on screen. On failure its error text becomes the assertion message.
        Assert.True(game.World.UI.TryClick(offers.ContinueBtn.GameObject, out var error), error);
        game.Frames(1);
        Assert.Equal("Loading", game.World.Scenes.ActiveName);
        Assert.Equal("GamePlay", GameManager.Instance!.nextSceneName);
        Assert.Equal(4, GameManager.Instance.PreviousScene);
        Assert.False(offers.inAppCanvas!.ActiveSelf);
        Assert.False(offers.ContinueBtn.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "GamePlay")]
    [InlineData(1, "CareerMode")]
    public void With_adverts_removed_a_pick_loads_at_once(int id, string scene)
    {
        using var game = AtModeSelection(1);
        // With no offer to continue from, the button is hidden; pick 0 then leads to GamePlay and
        // pick 1 to CareerMode.
        Assert.False(InAppManager.instance!.ContinueBtn!.GameObject.ActiveSelf);
        game.World.Find("ModeSelection")!.GetComponent<ModeSelection>()!.ModeSelectionBtn(id);
        game.Frames(1);
        Assert.Equal("Loading", game.World.Scenes.ActiveName);
        Assert.Equal(scene, GameManager.Instance!.nextSceneName);
    }

    [Fact]
    public void An_unknown_pick_loads_nothing()
    {
        using var game = AtModeSelection(1);
        game.World.Find("ModeSelection")!.GetComponent<ModeSelection>()!.ModeSelectionBtn(5);
        game.Frames(1);
        Assert.Equal("ModeSelection", game.World.Scenes.ActiveName);
        // Pick 5 still logs the selection event although it matches no scene, so the event alone
        // does not prove that a load began.
        Assert.Equal("Drovik_OpenWorldModeSelected", GameManager.Instance!.Analytics.RecentEvents[^1].Name);
    }

    [Fact]
    public void Returning_several_times_still_gives_the_continue_button_one_action()
    {
        using var game = AtModeSelection(0);
        for (var i = 0; i < 3; i++)
        {
            game.World.Scenes.LoadImmediately("MainMenu");
            game.Frames(1);
            game.World.Scenes.LoadImmediately("ModeSelection");
            game.Frames(2);
        }

        var before = GameManager.Instance!.Analytics.RecentEvents.Count(e => e.Name == "Drovik_OpenWorldModeSelected");
        // The screen has been entered four times by now, once in AtModeSelection and three times
        // in the loop. A listener left over from each visit would make this 4.
        Assert.Equal(1, InAppManager.instance!.ContinueBtn!.OnClick.ListenerCount);
        game.World.Find("ModeSelection")!.GetComponent<ModeSelection>()!.ModeSelectionBtn(1);
        InAppManager.instance.ContinueBtn.OnClick.Invoke();
        game.Frames(1);
        // The count is compared with its earlier value, so events from the setup don't matter. One
        // pick plus one Continue must add exactly one event.
        Assert.Equal(before + 1, GameManager.Instance.Analytics.RecentEvents.Count(e => e.Name == "Drovik_OpenWorldModeSelected"));
        Assert.Equal("CareerMode", GameManager.Instance.nextSceneName);
    }

    [Fact]
    public void The_back_button_sits_below_the_top_left_banner()
    {
        using var game = AtModeSelection(0);

        // The top banners are 640 × 100 in either top corner of the 1920 × 1080 layout.
        var rect = game.World.Find("BackBtn")!.GetComponent<RectTransform>()!.ScreenRect;
        // Y grows downwards from the top edge, so 100 is the first position clear of the banner.
        Assert.True(rect.Y >= 100f, $"BackBtn at {rect} is under the banner");
    }

    [Fact]
    public void Back_goes_to_the_menu_and_hides_continue()
    {
        using var game = AtModeSelection(0);
        game.World.Find("ModeSelection")!.GetComponent<ModeSelection>()!.BackBtn();
        game.Frames(1);
        Assert.Equal("MainMenu", GameManager.Instance!.nextSceneName);
        // Continue is shown on this screen while adverts are on, so leaving has to switch it off.
        Assert.False(InAppManager.instance!.ContinueBtn!.GameObject.ActiveSelf);
    }
}
