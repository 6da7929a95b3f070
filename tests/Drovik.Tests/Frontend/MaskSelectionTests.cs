/*
 * Checks the garage's mask screen through MaskSelection.Instance: which mask is worn, which are
 * owned, and how buying or trying one on changes that. The prefs hold what outlasts a scene, so
 * tests seed them through the GarageWorld callback and read them back afterwards. CameraFocus only
 * starts a glide, so tests that go on to use the arrows first let the glide run out.
 */
using System.Numerics;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;

namespace Drovik.Tests.Frontend;

public sealed class MaskSelectionTests
{
    [Fact]
    public void A_first_launch_wears_mask_0_and_after_the_glide_shows_only_play_without_a_previous_arrow()
    {
        using var garage = new GarageWorld();
        var m = MaskSelection.Instance!;
        Assert.True(m.Masks[0].ActiveSelf);
        Assert.All(m.Masks.Skip(1), mask => Assert.False(mask.ActiveSelf));

        m.CameraFocus();
        Assert.False(m.CarSelectionPanel!.ActiveSelf);
        Assert.False(m.MaskSelectionPanel!.ActiveSelf);
        // moveSpeed serves as the length of the glide in seconds, and the extra 0.1 carries the
        // clock past its end. Until then both panels stay hidden.
        garage.Seconds(m.moveSpeed + 0.1f);

        Assert.True(m.MaskSelectionPanel.ActiveSelf);
        // The glide ends at the close-up; from there the camera circles the head at the close-up's distance.
        Assert.Equal(Vector3.Distance(m.CameraPos!.Position, m.OrbitPoint!.Position), Vector3.Distance(m.Cam!.Position, m.OrbitPoint.Position), 3);
        // The camera may already have moved along its circle, so distance and height are compared
        // instead of the exact position.
        Assert.Equal(m.CameraPos.Position.Y, m.Cam.Position.Y, 3);
        Assert.True(m.driveBtn!.ActiveSelf);
        Assert.False(m.buyWithCoinBtn!.ActiveSelf);
        Assert.False(m.testDriveBtn!.ActiveSelf);
        Assert.False(m.LeftBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_mask_is_owned_when_its_key_is_not_zero(int stored, bool owned)
    {
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.Mask(3), stored));

        Assert.Equal(owned, MaskSelection.Instance!.IsOwned(3));
        // No row stores a key for mask 0, so it has to count as owned without one.
        Assert.True(MaskSelection.Instance.IsOwned(0));
    }

    [Fact]
    public void Opening_the_view_twice_still_steps_one_mask_per_arrow_press_and_wears_only_the_shown_one()
    {
        using var garage = new GarageWorld();
        var m = MaskSelection.Instance!;
        m.CameraFocus();
        garage.Seconds(m.moveSpeed + 0.1f);
        m.CloseMaskView();
        // If this second opening added the arrow listeners again, one press would run twice and
        // end on mask 2 instead of 1.
        m.CameraFocus();
        garage.Seconds(m.moveSpeed + 0.1f);

        m.RightBtn!.OnClick.Invoke();

        Assert.Equal(1, m.currentActive);
        Assert.Equal(1, garage.World.Prefs.GetInt(PrefKeys.CurrentActiveMask));
        // Comparing the list of active indexes proves both that mask 1 is worn and that no other
        // mask is.
        Assert.Equal(new[] { 1 }, m.Masks.Select((mask, i) => (mask, i)).Where(p => p.mask.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void A_balance_equal_to_the_price_unlocks_the_mask_and_leaves_nothing()
    {
        var price = MaskCatalog.All[2].PriceCoins;
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActiveMask, 2);
            w.Prefs.SetInt(PrefKeys.Bucks, price);
        });
        var m = MaskSelection.Instance!;
        m.SetupButtons();
        Assert.Equal("$" + price, m.priceText!.Value);

        m.BuyWithCoins();

        Assert.Equal(0, Economy.instance!.GetCoins());
        Assert.Equal(1, garage.World.Prefs.GetInt(PrefKeys.Mask(2)));
        Assert.True(m.driveBtn!.ActiveSelf);
    }

    [Fact]
    public void After_a_try_on_the_mask_goes_into_play_and_the_next_visit_opens_on_it_still_locked()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        using var garage = new GarageWorld(ads: ads);
        var m = MaskSelection.Instance!;
        m.CameraFocus();
        garage.Seconds(m.moveSpeed + 0.1f);
        m.NextCar();
        m.NextCar();

        m.TestDrive();
        // The second press comes while the first advert is still waiting and must not queue
        // another, so Pending stays at 1.
        m.TestDrive();
        Assert.Equal(1, ads.Pending);
        ads.PayAll();
        garage.Frames(1);

        Assert.Equal(2, GameManager.Instance!.SelectedMask);
        Assert.Equal("Loading", garage.World.Scenes.ActiveName);
        Assert.Equal("ModeSelection", GameManager.Instance.nextSceneName);
        Assert.Contains(GameManager.Instance.Analytics.RecentEvents, e => e.Name == "Drovik_SelectedFaceMask_2");

        garage.World.Scenes.LoadImmediately("Garage");
        garage.Frames(1);
        // The reload builds the garage again, so Instance is read afresh instead of reusing m. The
        // tried mask is remembered as the shown one, but its key was never bought.
        Assert.Equal(2, MaskSelection.Instance!.currentActive);
        Assert.True(MaskSelection.Instance.Masks[2].ActiveSelf);
        Assert.False(MaskSelection.Instance.IsOwned(2));
    }
}
