using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.Automation;

public sealed class AddressTests
{
    [Theory]
    [InlineData("Garage.title == \"Town garage\"")]
    [InlineData("Garage.slots[1].name == Blue")]
    [InlineData("Garage.slots[1].stars[2] == 5")]
    [InlineData("Garage.SLOTS[0].Name == Red")]
    [InlineData("Garage.Count == 2")]
    [InlineData("Garage.names[1] == second")]
    [InlineData("Garage.featured.spot.Y == 2.5")]
    [InlineData("Garage.featured.spot == 1,2.5,3")]
    [InlineData("Garage.door.ActiveSelf == false")]
    [InlineData("Garage.door.Name == Door")]
    [InlineData("Garage.empty == null")]
    [InlineData("Garage.mode == Night")]
    [InlineData("Garage.mode > Day")]
    [InlineData("#Twin.Tag == Awake")]
    [InlineData("#Leaf \"leaf text\"")]
    [InlineData("#Leaf.Text.Value == \"leaf text\"")]
    [InlineData("/Root/Child \"leaf text\"")]
    [InlineData("/Root/Child.Name == Child")]
    [InlineData("/Root/Child/Leaf.Transform.Position.X == 4")]
    [InlineData("#Dotted.Name active")]
    [InlineData("#GarageRoot.Garage.title != \"\"")]
    [InlineData("Garage.door inactive")]
    [InlineData("#Nobody inactive")]
    public void Addresses_reach_fields_entries_objects_and_paths(string expectation)
    {
        using var fixture = GarageFixture();
        var result = fixture.Run("expect " + expectation);

        Assert.True(result.Passed, result.Message);
    }

    [Theory]
    [InlineData("Garage.slots[5].name", "Garage.slots has 2 entries, so [5] is past the end")]
    [InlineData("Garage.empty.name", "Garage.empty is null")]
    [InlineData("Workshop.title", "no live Workshop")]
    [InlineData("#Nobody.Name", "no object named \"Nobody\"")]
    [InlineData("/Root/Nope", "no object at /Root/Nope")]
    [InlineData("Garage.title.Length.Oops", "Garage.title.Length (Int32) has no field or property named \"Oops\"")]
    [InlineData("Garage.title[0]", "Garage.title (String) is not a list")]
    public void Addresses_that_lead_nowhere_say_where_they_stopped(string address, string problem)
    {
        using var fixture = GarageFixture();
        var result = fixture.Run($"expect {address} == 1");

        Assert.False(result.Passed);
        Assert.Contains(problem, result.Message);
    }

    [Fact]
    public void Set_writes_list_entries_and_refuses_parts_of_values()
    {
        using var fixture = GarageFixture();
        Assert.True(fixture.Run("set Garage.slots[0].stars[1] 4\nexpect Garage.slots[0].stars[1] == 4\nset Garage.names[0] zeroth\nexpect Garage.names[0] == zeroth").Passed);

        var part = fixture.Run("set Garage.featured.spot.Y 3");
        Assert.Contains("Y is part of a Vector3 value; set the whole value instead", part.Message);
        Assert.True(fixture.Run("set Garage.featured.spot 0,3,0\nexpect Garage.featured.spot.Y == 3\nset Garage.door #Leaf\nexpect Garage.door.Name == Leaf").Passed);
    }

    private static ScriptFixture GarageFixture() => new(new SceneDefinition("Garage", world =>
    {
        var root = world.CreateObject("GarageRoot");
        var garage = root.AddComponent<Garage>();
        garage.title = "Town garage";
        garage.slots = [new CarSlot { name = "Red", stars = [1, 2, 3] }, new CarSlot { name = "Blue", stars = [3, 4, 5] }];
        garage.names = ["first", "second"];
        garage.featured = new CarSlot { name = "Gold", spot = new Vector3(1f, 2.5f, 3f) };
        garage.door = world.CreateObject("Door");
        garage.door.SetActive(false);
        garage.mode = LightMode.Night;

        var asleep = world.CreateObject("Twin");
        asleep.Tag = "Asleep";
        asleep.SetActive(false);
        world.CreateObject("Twin").Tag = "Awake";

        var child = world.CreateObject("Root").CreateChild("Child");
        var leaf = child.CreateChild("Leaf", new Vector3(4f, 0f, 0f));
        leaf.AddComponent<Text>().Value = "leaf text";
        world.CreateObject("Dotted.Name");
    }));

    internal enum LightMode
    {
        Day,
        Night,
    }

    internal sealed class CarSlot
    {
        public string name = string.Empty;
        public int[] stars = [];
        public Vector3 spot;
    }

    internal sealed class Garage : Component
    {
        public string title = string.Empty;
        public CarSlot[] slots = [];
        public List<string> names = new();
        public CarSlot featured = new();
        public CarSlot? empty = null;
        public GameObject? door;
        public LightMode mode;

        public int Count => slots.Length;

        protected internal override void OnCreated() => OneOfAKind.Claim(this);
    }
}
