/*
 * Checks how a canvas with layer caching splits its graphics into layers, and when a layer is
 * drawn directly or from its stored picture. Hud builds the widgets, Draw builds the draw list,
 * and LayerOf finds a graphic's layer in it. A change in what a layer shows changes its Version
 * and sends it back to direct drawing; once it has stayed the same for enough draws, it uses its
 * picture again. So the tests settle the HUD, note the versions, change something, draw and
 * compare.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiLayerTests
{
    /// <summary>A HUD canvas: a gauge (panel with a speed label), a group holding two buttons far apart, a fuel bar.</summary>
    private sealed class Hud : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly Image Gauge;
        public readonly Text Speed;
        public readonly Button Gas;
        public readonly Text GasLabel;
        public readonly Button Brake;
        public readonly Image Fuel;

        public Hud()
        {
            // Caching is chosen canvas by canvas; without this the items would carry no layer and
            // LayerOf would throw.
            Ui.Canvas.CachesLayers = true;
            Gauge = Ui.Panel("Gauge", new Vector2(960, 150), new Vector2(250, 250));
            Speed = Ui.Element("Speed", Gauge.GameObject, Vector2.Zero, new Vector2(200, 100)).GameObject.AddComponent<Text>();
            Speed.Value = "36";
            // A bare rect with no graphic, which is why Gas and Brake get a layer each instead of
            // sharing one.
            var controls = Ui.Element("Controls", null, new Vector2(960, 540), new Vector2(1920, 1080)).GameObject;
            Gas = Ui.Button("Gas", new Vector2(200, 300), new Vector2(200, 300), controls);
            GasLabel = Ui.Element("GasLabel", Gas.GameObject, Vector2.Zero, new Vector2(180, 60)).GameObject.AddComponent<Text>();
            GasLabel.Value = "GAS";
            Brake = Ui.Button("Brake", new Vector2(1700, 300), new Vector2(200, 300), controls);
            Fuel = Ui.Panel("Fuel", new Vector2(600, 60), new Vector2(300, 30));
            Fuel.FillMethod = FillMethod.Horizontal;
            Fuel.FillAmount = 0.8f;
        }

        public List<UiDrawItem> Items { get; } = new();

        /// <summary>One frame's draw list.</summary>
        public void Draw(int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                // The same list is refilled on each call and does not grow, which LayerOf relies
                // on: Single throws if a graphic appears twice.
                Ui.UI.BuildDrawList(Items);
            }
        }

        /// <summary>
        /// Reads the last draw list, so Draw must have run, and the graphic must have been visible
        /// in it.
        /// </summary>
        public UiLayer LayerOf(Graphic graphic) => Items.Single(i => i.Graphic == graphic).Layer
            ?? throw new InvalidOperationException($"{graphic.Name} has no layer");

        /// <summary>
        /// Enough draws for an unchanged HUD to go from new to drawn from its pictures; a change in
        /// between starts the wait again.
        /// </summary>
        public void Settle() => Draw(UiLayer.SettleFrames + 1);

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Every change touches the gauge or its speed label, which share a layer. "the same text
    /// again" makes a new string object with equal characters, so it shows that text is compared by
    /// content. The keys must match the test's rows, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<Hud>> ChangeOf = new()
    {
        ["speed text"] = h => h.Speed.Value = "37",
        ["the same text again"] = h => h.Speed.Value = new string("36".ToCharArray()),
        ["text colour"] = h => h.Speed.Color = new Vector4(1f, 0f, 0f, 1f),
        ["font size"] = h => h.Speed.FontSize = 40f,
        ["panel sprite"] = h => h.Gauge.Sprite = new Sprite("circle"),
        ["fill"] = h => h.Gauge.FillAmount = 0.5f,
        ["corner radius"] = h => h.Gauge.CornerRadius = 12f,
        ["moved"] = h => h.Gauge.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0f, 4f),
        ["label hidden"] = h => h.Speed.GameObject.SetActive(false),
        ["faded by a group"] = h => h.Gauge.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f,
        ["nothing"] = _ => { },
    };

    [Theory]
    [InlineData("speed text", true)]
    [InlineData("the same text again", false)]
    [InlineData("text colour", true)]
    [InlineData("font size", true)]
    [InlineData("panel sprite", true)]
    [InlineData("fill", true)]
    [InlineData("corner radius", true)]
    [InlineData("moved", true)]
    [InlineData("label hidden", true)]
    [InlineData("faded by a group", true)]
    [InlineData("nothing", false)]
    public void A_settled_layer_is_drawn_again_only_when_what_it_shows_changes(string change, bool redraws)
    {
        using var hud = new Hud();
        hud.Draw();
        var gauge = hud.LayerOf(hud.Gauge);
        // A layer starts out drawn directly, as nothing has yet shown that it stays the same.
        Assert.False(gauge.DrawsFromPicture);
        hud.Settle();
        Assert.True(gauge.DrawsFromPicture);
        var version = gauge.Version;
        // The fuel bar is the control: no change touches it, so its version and picture must
        // survive all of them.
        var fuel = hud.LayerOf(hud.Fuel);
        var fuelVersion = fuel.Version;

        ChangeOf[change](hud);
        hud.Draw();

        Assert.True(redraws == (gauge.Version != version), $"{change}: version {version} -> {gauge.Version}");
        // A change shows in two ways at once: the version moves and the layer stops using its
        // picture, which is out of date.
        Assert.Equal(!redraws, gauge.DrawsFromPicture);
        Assert.Equal(fuelVersion, fuel.Version);
        Assert.True(fuel.DrawsFromPicture);
    }

    [Fact]
    public void A_layer_that_keeps_changing_is_drawn_directly_and_takes_its_picture_once_it_stops()
    {
        using var hud = new Hud();
        hud.Settle();
        var gauge = hud.LayerOf(hud.Speed);
        // A new text before each of 20 draws, so the layer never stays the same long enough to
        // settle.
        for (var speed = 40; speed < 60; speed++)
        {
            hud.Speed.Value = speed.ToString();
            hud.Draw();
            Assert.False(gauge.DrawsFromPicture);
        }

        // The version already covers the last text. Settling must not move it, since taking the
        // picture does not change what the layer shows.
        var version = gauge.Version;
        hud.Settle();
        Assert.True(gauge.DrawsFromPicture);
        Assert.Equal(version, gauge.Version);
    }

    [Fact]
    public void Resizing_the_window_or_the_interface_draws_every_layer_again()
    {
        using var hud = new Hud();
        hud.Settle();
        var layers = hud.Ui.UI.Layers.ToList();
        // The gauge with its speed label, Gas with its label, Brake, and the fuel bar.
        Assert.Equal(4, layers.Count);
        var versions = layers.Select(l => l.Version).ToList();

        hud.Ui.Input.ScreenSize = new Vector2(1280, 720);
        hud.Draw();
        // Zip pairs each layer with the version noted before the resize, so one layer left
        // unchanged fails the check.
        Assert.All(layers.Zip(versions), p => Assert.NotEqual(p.Second, p.First.Version));
        Assert.All(layers, l => Assert.False(l.DrawsFromPicture));

        // Settled and noted again, so the next comparison sees only the effect of the user scale.
        hud.Settle();
        versions = layers.Select(l => l.Version).ToList();
        hud.Ui.UI.UserScale = 1.2f;
        hud.Draw();
        Assert.All(layers.Zip(versions), p => Assert.NotEqual(p.Second, p.First.Version));
    }

    [Fact]
    public void A_group_that_draws_nothing_gives_each_widget_in_it_a_layer_of_its_own()
    {
        using var hud = new Hud();
        hud.Settle();
        var gas = hud.LayerOf(hud.Gas.GetComponent<Image>()!);
        Assert.Same(gas, hud.LayerOf(hud.GasLabel));
        var brake = hud.LayerOf(hud.Brake.GetComponent<Image>()!);
        Assert.NotSame(gas, brake);
        Assert.Equal("Gas", gas.Root.Name);

        // Holding GAS sinks its face: that button alone is drawn again.
        var brakeVersion = brake.Version;
        var gasVersion = gas.Version;
        // The press runs a frame, and the draw after it picks up the button's new look.
        hud.Ui.Down(hud.Ui.CentreOf(hud.Gas));
        hud.Draw();
        Assert.True(hud.Gas.IsPressed);
        Assert.NotEqual(gasVersion, gas.Version);
        Assert.Equal(brakeVersion, brake.Version);
    }

    [Fact]
    public void A_live_picture_a_map_or_a_text_being_edited_is_never_taken_from_a_cached_picture()
    {
        using var hud = new Hud();
        var map = hud.Ui.Panel("Map", new Vector2(200, 800), new Vector2(300, 300));
        // The Texture sets this sprite apart from the plain ones the fixture gives its panels, and
        // keeps the layer drawn directly however long it settles.
        map.Sprite = new Sprite("map") { Texture = "map" };
        var plan = hud.Ui.Element("Plan", null, new Vector2(200, 400), new Vector2(300, 300)).GameObject.AddComponent<PlanView>();
        var field = hud.Ui.Field("Name", new Vector2(960, 900), new Vector2(400, 80));
        hud.Settle();
        Assert.False(hud.LayerOf(map).DrawsFromPicture);
        Assert.False(hud.LayerOf(plan).DrawsFromPicture);
        var fieldLayer = hud.LayerOf(field.GetComponent<Image>()!);
        // An idle field is cached like any widget, so the change below comes from the focus alone.
        Assert.True(fieldLayer.DrawsFromPicture);

        hud.Ui.Click(field);
        Assert.True(field.IsFocused);
        // Nothing changes the text during these draws, so focus by itself must keep the layer off
        // its picture.
        hud.Settle();
        Assert.False(fieldLayer.DrawsFromPicture);
    }

    [Fact]
    public void A_panel_opened_over_the_hud_draws_after_its_layers_and_leaves_them_settled()
    {
        using var hud = new Hud();
        hud.Settle();
        var versions = hud.Ui.UI.Layers.Select(l => l.Version).ToList();
        // Sort order 60 puts it above the HUD's 0. It does not turn on caching, so its card is
        // expected to have no layer.
        var modal = hud.Ui.AddCanvas("Pause", sortOrder: 60);
        hud.Ui.Panel("PauseCard", new Vector2(960, 540), new Vector2(800, 600), modal.GameObject);

        hud.Draw();

        var card = hud.Items.FindIndex(i => i.Graphic.Name == "PauseCard");
        Assert.Equal(hud.Items.Count - 1, card);
        Assert.Null(hud.Items[card].Layer);
        // The new canvas must neither change the HUD's layers nor add one to the list.
        Assert.Equal(versions, hud.Ui.UI.Layers.Select(l => l.Version));
        Assert.All(hud.Ui.UI.Layers, l => Assert.True(l.DrawsFromPicture));

        // Each layer's items come one after another, as the renderer takes them.
        var seen = new HashSet<UiLayer>();
        UiLayer? last = null;
        foreach (var item in hud.Items.Where(i => i.Layer != null))
        {
            if (!ReferenceEquals(item.Layer, last))
            {
                // A layer is added when its run of items begins, and Add returns false if it was
                // there already. So A, A, B passes, while A, B, A fails at the second A.
                Assert.True(seen.Add(item.Layer!), $"{item.Layer} is split");
                last = item.Layer;
            }
        }
    }

    [Fact]
    public void With_the_cache_switched_off_nothing_is_drawn_from_a_picture()
    {
        using var hud = new Hud();
        // The switch on the UI system overrides the canvas, which still has caching turned on by
        // Hud.
        hud.Ui.UI.CachesLayers = false;
        hud.Settle();
        Assert.All(hud.Items, i => Assert.Null(i.Layer));
        Assert.Empty(hud.Ui.UI.Layers);
    }
}
