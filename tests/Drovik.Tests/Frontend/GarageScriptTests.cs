/*
 * Plays a new player's garage visit as one inline script, from the gift on the menu to the mode
 * selection scene. The steps share one game and one wallet, so they depend on their order: a step
 * moved or removed changes the coins, the chosen car or the open panel that later lines expect.
 */
using Drovik.Engine.Automation;
using Drovik.Engine.Hosting;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>A new player's first visit to the garage, driven by real clicks from boot.</summary>
public sealed class GarageScriptTests
{
    [Fact]
    public void A_first_launch_claims_the_gift_browses_and_buys_a_car_tries_the_masks_and_drives_on()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadImmediately("Boot");
        game.Frames(2);
        // GameManager.Instance has to exist by now, which is why the Boot scene gets its two
        // frames first.
        Drovik.Game.Shell.GameManager.Instance!.Ads = null; // no advert overlays in this walk
        var runner = TestWorld.ScriptRunnerFor(game.World);

        // The money is chosen to reach both outcomes of a purchase. With 250 Bucks the car at 1500
        // is refused and the wallet stays at 250; the script then sets exactly 1500, so the same
        // click succeeds and leaves 0. The car index 1 must then survive the trip through the
        // masks, since the last line expects it as the car to spawn.
        var result = runner.Run("""
            until #buttonClaim active 15
            expect-scene MainMenu
            expect CarSelection.currentActive == 0
            expect #driveBtn active
            expect #buyWithCoinBtn inactive
            expect #testDriveBtn inactive
            expect #LeftBtn inactive
            expect #RightBtn active
            click #buttonClaim
            until #panelReward active 2
            expect #textReward "You got 100 Bucks!"
            expect-pref LastReward int 1
            expect-pref Bucks int 250
            click #buttonCloseReward
            click #buttonClose
            until #MainMenuPannel active 2
            until #CrossButtons1 active 3
            wait 1.2
            click #CrossButtons1 # the offer the menu shows after the gift
            frames 2
            click #RightBtn
            expect CarSelection.currentActive == 1
            expect-pref CurrentActive int 1
            expect #carNameText "TALLOW"
            expect #priceText "$1500"
            click #buyWithCoinBtn
            expect #NotEnoughCoins active
            click #NotEnoughCoinsBtn
            expect #AdPannel inactive
            expect-pref Bucks int 250
            set-pref Bucks int 1500
            click #buyWithCoinBtn
            expect-pref Bucks int 0
            expect-pref Car1 int 1
            expect #driveBtn active
            click #MasksBtn
            until #MaskSelectionPanel active 3
            expect #CarSelectionPanel inactive
            expect #MaskPlayBtn active
            click #MaskRightBtn
            expect MaskSelection.currentActive == 1
            expect #MaskBuyBtn active
            frames 1
            expect #MaskNameText "NIGHT VISOR"
            click #MaskBackBtn
            until #CarSelectionPanel active 2
            click #driveBtn
            frames 2
            expect-scene ModeSelection
            expect GameManager.carToSpawn == 1
            """);

        Assert.True(result.Passed, result.Message);
    }
}
